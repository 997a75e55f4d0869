namespace Lumaroo.Engine;

/// <summary>
/// A key of a curve of references (a picture, a texture, a text): from <see cref="time"/> on, the member
/// holds <see cref="value"/>. A string value is turned into the member's type when the clip binds.
/// </summary>
public readonly record struct ReferenceKeyframe(float time, object? value);
