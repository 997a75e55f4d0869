namespace Lumaroo.Services;

/// <summary>Whether the games service may show its sign-in prompt.</summary>
public enum SignInInteractivity
{
    NoPrompt = 0,
    CanPromptAlways = 1,
    CanPromptOnce = 2,
}
