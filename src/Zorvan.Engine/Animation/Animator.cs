using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Animation;

/// <summary>
/// The animation parameters of a character: integers and floats by id, a root-motion switch, and clocks the
/// presentation poses the character from. Ids come from <see cref="ParameterId"/>, computed once per name and kept
/// in a static field by the caller. While disabled the clocks stand still; parameters can still be written.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, int> _integers = new();
    private readonly Dictionary<int, float> _floats = new();

    /// <summary>Whether the animation, rather than code, moves the object while it plays.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Scaled seconds the animator has run while enabled.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds since an integer parameter last changed value: how far into its state the pose is.</summary>
    public float StateTime { get; private set; }

    /// <summary>The id of a parameter name: the same for the same name in every run (a 32-bit FNV-1a hash of its characters).</summary>
    public static int ParameterId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return unchecked((int)hash);
    }

    /// <summary>Sets an integer parameter; a new value restarts <see cref="StateTime"/>, the same value leaves it running.</summary>
    public void SetInteger(int id, int value)
    {
        if (!_integers.TryGetValue(id, out int old) || old != value)
        {
            StateTime = 0f;
        }
        _integers[id] = value;
    }

    /// <summary>As <see cref="SetInteger(int,int)"/>, hashing <paramref name="name"/> on every call; hot paths keep the id.</summary>
    public void SetInteger(string name, int value) => SetInteger(ParameterId(name), value);

    /// <summary>The integer parameter's value; 0 when it was never set.</summary>
    public int GetInteger(int id) => _integers.GetValueOrDefault(id);

    /// <summary>As <see cref="GetInteger(int)"/>, by name.</summary>
    public int GetInteger(string name) => GetInteger(ParameterId(name));

    /// <summary>Sets a float parameter; unlike an integer, it does not restart <see cref="StateTime"/>.</summary>
    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>As <see cref="SetFloat(int,float)"/>, hashing <paramref name="name"/> on every call.</summary>
    public void SetFloat(string name, float value) => SetFloat(ParameterId(name), value);

    /// <summary>The float parameter's value; 0 when it was never set.</summary>
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    /// <summary>As <see cref="GetFloat(int)"/>, by name.</summary>
    public float GetFloat(string name) => GetFloat(ParameterId(name));

    /// <summary>Starts the clocks again from where they stood.</summary>
    protected internal override void OnEnable() => EngineRun.Current.System<AnimationSystem>().Add(this);

    /// <summary>Stops the clocks; parameters keep their values.</summary>
    protected internal override void OnDisable() => EngineRun.Current.System<AnimationSystem>().Remove(this);

    internal void Advance(float dt)
    {
        Time += dt;
        StateTime += dt;
    }
}
