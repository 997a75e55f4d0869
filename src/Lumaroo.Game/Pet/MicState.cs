namespace Lumaroo.Pet;

/// <summary>Where the microphone handler is in its cycle.</summary>
public enum MicState
{
    Idle = 0,
    AquiringMicrophone = 1,
    StartListen = 2,
    Recording = 3,
    Complete = 4,
}
