namespace Lumaroo.Engine;

/// <summary>
/// The JSON form of a state machine. Parameter types are "Trigger", "Bool", "Float" or "Int". A state's
/// clip is a resource path; a bare name is looked up next to the controller. A transition's "from" is a
/// state name or "Any" (any state); its "when" lists conditions as "Name", "!Name", "Name &gt; 0.5",
/// "Name &lt; 2", "Name == 3" or "Name != 1".
/// </summary>
public sealed class AnimatorControllerData
{
    public string name = "";
    public List<Parameter> parameters = new();
    public List<Layer> layers = new();

    [Serializable]
    public sealed class Parameter
    {
        public string name = "";
        public string type = "Float";
        public float defaultFloat;
        public int defaultInt;
        public bool defaultBool;
    }

    [Serializable]
    public sealed class Layer
    {
        public string name = "Base Layer";
        public float weight = 1f;
        public string defaultState = "";
        public List<State> states = new();
        public List<Transition> transitions = new();
    }

    [Serializable]
    public sealed class State
    {
        public string name = "";
        public string clip = "";
        public float speed = 1f;
        public string speedParameter = "";
        public string tag = "";
    }

    [Serializable]
    public sealed class Transition
    {
        public string from = "";
        public string to = "";
        public string[] when = Array.Empty<string>();
        public bool hasExitTime;
        public float exitTime = 1f;
        public float duration = 0.25f;
        public bool fixedDuration = true;
        public float offset;
        public bool canTransitionToSelf = true;
    }
}
