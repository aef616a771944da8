/*
 * Turns contact callbacks into text so tests can compare them as plain lists. Trigger and
 * collision hooks append to one shared journal in the order they arrive, which lets a test check
 * the sequence across both kinds as well as the number of repeats.
 */
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Engine.Tests.Physics;

/// <summary>Writes every contact hook it receives as "kind other-name" into its journal.</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Journal { get; } = new();

    /// <summary>
    /// Matches the whole entry exactly, including case, so "trigger-enter Agent" does not count an
    /// object named "Agent trigger".
    /// </summary>
    public int Count(string entry) => Journal.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"trigger-enter {other.Name}");

    protected override void OnTriggerStay(Collider other) => Journal.Add($"trigger-stay {other.Name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit {other.Name}");

    protected override void OnCollisionEnter(Collision collision) => Journal.Add($"collision-enter {collision.SceneObject.Name}");

    protected override void OnCollisionStay(Collision collision) => Journal.Add($"collision-stay {collision.SceneObject.Name}");

    protected override void OnCollisionExit(Collision collision) => Journal.Add($"collision-exit {collision.SceneObject.Name}");
}
