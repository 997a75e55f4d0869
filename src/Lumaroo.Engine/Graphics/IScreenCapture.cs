namespace Lumaroo.Engine;

/// <summary>Something that can save the last drawn frame as a picture: the desktop's window, or a test's stand-in.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the frame as a PNG file, <paramref name="superSize"/> times the screen's size; false when it could not.</summary>
    bool SavePng(string path, int superSize);
}
