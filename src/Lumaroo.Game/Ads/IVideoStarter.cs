namespace Lumaroo.Ads;

/// <summary>A screen that offers a rewarded video and is told how it went.</summary>
public interface IVideoStarter
{
    /// <summary>The video earned its reward: pay it.</summary>
    void VideoComplete();

    /// <summary>The video closed, or could not be shown, without a reward.</summary>
    void VideoClose();
}
