using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests;

/// <summary>A component that writes each hook it receives, tagged with its label, into a shared journal.</summary>
public sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "?";

    protected override void OnCreate() => Journal.Add($"{Label}.create");

    protected override void OnEnable() => Journal.Add($"{Label}.enable");

    protected override void OnDisable() => Journal.Add($"{Label}.disable");

    protected override void OnFirstFrame() => Journal.Add($"{Label}.first");

    protected override void OnUpdate() => Journal.Add($"{Label}.update");

    protected override void OnLateUpdate() => Journal.Add($"{Label}.late");

    protected override void OnDestroyed() => Journal.Add($"{Label}.destroy");
}
