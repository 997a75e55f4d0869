namespace Lumaroo.Pet;

/// <summary>
/// Something the pet's eyes follow while the player uses it (the sink room's toothbrush): whether it is
/// in use, and an action raised when its use ends.
/// </summary>
public interface IEyesTarget
{
    bool isUse { get; }
    Action? stopUsingToothbrush { get; set; }
}
