namespace Lumaroo.Engine;

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void Arrange() => ArrangeAlong(false);
}
