namespace Lumaroo.Engine;

/// <summary>What a contact pair's hooks are told after a step.</summary>
internal enum ContactEvent : byte { None, Enter, Stay, Exit }
