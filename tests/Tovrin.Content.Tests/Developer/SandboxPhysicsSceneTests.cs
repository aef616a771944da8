/*
 * Runs the physics sandbox at 60 frames per second for one full round and checks its outcome, then
 * runs on into the second round to see it reset. Start positions of the ragdoll and crates are
 * read after one step and compared with those after 6.5 seconds. Hits on the hoop cannot be read
 * from positions, so a HitCounter is added to each hoop part and all of them write to one
 * HitTally.
 */
using System.Numerics;
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Tovrin.Content.Tests.Developer;

public sealed class SandboxPhysicsSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register, frameTime: 1f / 60f);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Basketballs_strike_the_hoop_and_roll_the_crates_fall_and_the_struck_ragdoll_flies_back_and_crumples()
    {
        _harness.LoadScene(SandboxPhysicsScene.Name);
        var hoopHits = new HitTally();
        // The counters go on before the first step so that no early contact is missed. ToList
        // takes a snapshot, so components are not added while the live object list is being
        // walked.
        foreach (SceneObject part in _harness.Run.Objects.Where(o => o.Name is "Rim" or "Backboard").ToList())
        {
            part.AddComponent<HitCounter>().Shared = hoopHits;
        }
        _harness.Step();
        SandboxPhysicsDirector director = SceneObject.FindFirst<SandboxPhysicsDirector>()!;
        Ragdoll ragdoll = director.Ragdoll!;
        Vector3 standing = ragdoll.Bodies[0].Transform.Position;
        List<RigidBody> crates = SceneObject.FindAll<RigidBody>().Where(b => b.Name == "Crate").ToList();
        Assert.Equal(6, crates.Count);
        // Only the highest crate is tracked. If the maximum height drops by more than 0.3, no
        // crate is left at the old top of the stack.
        float topCrateStart = crates.Max(c => c.Transform.Position.Y);

        _harness.RunFor(6.5f);

        Assert.True(hoopHits.Hits > 0, "no basketball touched the rim or the board");
        Assert.Contains(SceneObject.FindAll<RigidBody>(), b => b.Name == "Basketball" && b.Transform.Position.Y < 0.2f);
        Assert.True(crates.Max(c => c.Transform.Position.Y) < topCrateStart - 0.3f, "the stack still stands");
        Assert.True(director.RagdollStruck);
        Vector3 fallen = ragdoll.Bodies[0].Transform.Position;
        // Bodies[0] stands for the whole ragdoll: it must move more than 0.8 along positive Z and
        // end below 0.45.
        Assert.True(fallen.Z - standing.Z > 0.8f, $"the ragdoll went from {standing} to {fallen}");
        Assert.True(fallen.Y < 0.45f, $"the ragdoll should lie crumpled on the ground, its pelvis is at {fallen}");

        _harness.RunFor(1f);
        // At about 7.5 seconds the second round has begun. The struck flag is cleared, and a count
        // of six crates shows that the old stack did not remain beside the new one.
        Assert.Equal(2, director.Rounds);
        Assert.False(director.RagdollStruck);
        Assert.Equal(6, SceneObject.FindAll<RigidBody>().Count(b => b.Name == "Crate"));
    }

    private sealed class HitTally
    {
        public int Hits { get; set; }
    }

    // Counts basketballs that start touching its object into a tally shared by the whole hoop.
    private sealed class HitCounter : Component
    {
        public HitTally? Shared { get; set; }

        protected override void OnCollisionEnter(Collision collision)
        {
            // Counts the start of a contact, not its duration. A ball that touches both rim and
            // board adds two, which is fine because the test only needs more than zero.
            if (collision.SceneObject.Name == "Basketball" && Shared is not null)
            {
                Shared.Hits++;
            }
        }
    }
}
