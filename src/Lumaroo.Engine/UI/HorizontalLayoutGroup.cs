namespace Lumaroo.Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void Arrange() => ArrangeAlong(true);
}
