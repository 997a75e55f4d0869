namespace Lumaroo.Core;

/// <summary>
/// The house's start pop-up order as the daily pop-ups see it: each says when it opens and closes,
/// and what follows the start (the greeting, the microphone question) waits until they are done.
/// </summary>
public interface IStartPopupOrder
{
    void CheckPopups();
    void QuestPopupActive(bool active);
    void RewardPopupActive(bool active);
}
