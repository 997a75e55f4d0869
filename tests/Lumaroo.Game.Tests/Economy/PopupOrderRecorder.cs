using Lumaroo.Core;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>Stands in for the start pop-up order and writes down what the daily pop-ups tell it.</summary>
public sealed class PopupOrderRecorder : IStartPopupOrder
{
    public readonly List<string> Calls = new();
    public void CheckPopups() => Calls.Add("check");
    public void QuestPopupActive(bool active) => Calls.Add("quest:" + active);
    public void RewardPopupActive(bool active) => Calls.Add("reward:" + active);
}
