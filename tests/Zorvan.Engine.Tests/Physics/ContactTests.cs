using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_kinematic_body_passing_through_a_trigger_enters_once_and_exits_when_it_leaves()
    {
        SceneObject spot = Trigger("Spot", Vector3.Zero);
        ContactRecorder spotLog = spot.AddComponent<ContactRecorder>();
        SceneObject agent = Body("Agent", new Vector3(-3, 0, 0), kinematic: true);
        ContactRecorder agentLog = agent.AddComponent<ContactRecorder>();

        for (int i = 0; i < 60; i++)
        {
            agent.Transform.Position += new Vector3(0.1f, 0, 0);
            _harness.Step();
        }

        Assert.Equal(1, spotLog.Count("trigger-enter Agent"));
        Assert.Equal(1, spotLog.Count("trigger-exit Agent"));
        Assert.Equal(1, agentLog.Count("trigger-enter Spot"));
        Assert.True(agentLog.Count("trigger-stay Spot") > 5);
        Assert.Equal("trigger-exit Spot", agentLog.Journal[^1]);
    }

    [Fact]
    public void A_trigger_on_a_child_reports_to_the_child_and_to_the_body_object()
    {
        SceneObject agent = Body("Agent", new Vector3(0, 0, 0), kinematic: true);
        agent.GetComponent<SphereCollider>()!.Enabled = false;
        var child = new SceneObject("Agent trigger", agent.Transform);
        child.AddComponent<SphereCollider>().IsTrigger = true;
        ContactRecorder childLog = child.AddComponent<ContactRecorder>();
        ContactRecorder bodyLog = agent.AddComponent<ContactRecorder>();
        Box("Enemy", new Vector3(0.5f, 0, 0));

        _harness.Step();

        Assert.Equal(new[] { "trigger-enter Enemy" }, childLog.Journal);
        Assert.Equal(new[] { "trigger-enter Enemy" }, bodyLog.Journal);
    }

    [Fact]
    public void Colliders_without_a_rigid_body_on_either_side_report_nothing()
    {
        SceneObject a = Trigger("A", Vector3.Zero);
        ContactRecorder log = a.AddComponent<ContactRecorder>();
        Box("B", new Vector3(0.2f, 0, 0));

        _harness.Step(5);

        Assert.Empty(log.Journal);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contact_on_the_next_step_and_enabling_it_starts_a_new_one()
    {
        SceneObject spot = Trigger("Spot", Vector3.Zero);
        ContactRecorder log = spot.AddComponent<ContactRecorder>();
        SceneObject agent = Body("Agent", Vector3.Zero, kinematic: true);
        _harness.Step();
        SphereCollider body = agent.GetComponent<SphereCollider>()!;

        body.Enabled = false;
        _harness.Step();
        body.Enabled = true;
        _harness.Step();

        Assert.Equal(new[] { "trigger-enter Agent", "trigger-exit Agent", "trigger-enter Agent" }, log.Journal);
    }

    [Fact]
    public void Turning_a_trigger_solid_swaps_the_trigger_contact_for_a_collision_on_the_next_step()
    {
        var goal = new SceneObject("Goal");
        goal.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        SceneObject ball = Body("Ball", new Vector3(0, 1, 0), kinematic: false);
        ball.GetComponent<RigidBody>()!.UseGravity = false;
        SphereCollider ballCollider = ball.GetComponent<SphereCollider>()!;
        ballCollider.IsTrigger = true;
        ContactRecorder log = ball.AddComponent<ContactRecorder>();
        _harness.Step();

        ballCollider.IsTrigger = false;
        Assert.Equal(new[] { "trigger-enter Goal" }, log.Journal);
        _harness.Step();

        Assert.Equal(new[] { "trigger-enter Goal", "collision-enter Goal", "trigger-exit Goal" }, log.Journal);
    }

    [Fact]
    public void A_destroyed_body_reports_its_exit_to_the_other_side_once_it_is_gone()
    {
        SceneObject spot = Trigger("Spot", Vector3.Zero);
        ContactRecorder log = spot.AddComponent<ContactRecorder>();
        SceneObject agent = Body("Agent", Vector3.Zero, kinematic: true);
        ContactRecorder agentLog = agent.AddComponent<ContactRecorder>();
        _harness.Step();

        SceneObject.Destroy(agent);
        _harness.Step(2);

        // Destruction happens at the end of the frame, so the contact lasts through that frame's step.
        Assert.Equal(new[] { "trigger-enter Agent", "trigger-stay Agent", "trigger-exit Agent" }, log.Journal);
        Assert.Equal(new[] { "trigger-enter Spot", "trigger-stay Spot" }, agentLog.Journal);
    }

    [Fact]
    public void Two_fixed_colliders_that_already_overlap_touch_from_the_step_after_one_gains_a_body()
    {
        SceneObject spot = Trigger("Spot", Vector3.Zero);
        ContactRecorder log = spot.AddComponent<ContactRecorder>();
        var agent = new SceneObject("Agent");
        agent.AddComponent<SphereCollider>().Radius = 0.25f;
        _harness.Step(3);
        Assert.Empty(log.Journal);

        agent.AddComponent<RigidBody>().IsKinematic = true;
        _harness.Step();

        Assert.Equal(new[] { "trigger-enter Agent" }, log.Journal);
    }

    [Fact]
    public void Contacts_arrive_in_registration_order_wherever_the_colliders_stand_and_a_jump_away_and_back_ends_and_restarts_one()
    {
        SceneObject spot = Trigger("Spot", Vector3.Zero);
        spot.GetComponent<BoxCollider>()!.Size = new Vector3(20, 1, 1);
        ContactRecorder log = spot.AddComponent<ContactRecorder>();
        // Registered right to left along the trigger, so neither their places nor their boxes give the order.
        SceneObject c = Body("C", new Vector3(8, 0, 0), kinematic: true);
        Body("A", new Vector3(-8, 0, 0), kinematic: true);
        Body("B", new Vector3(0, 0, 0), kinematic: true);
        _harness.Step();
        Assert.Equal(new[] { "trigger-enter C", "trigger-enter A", "trigger-enter B" }, log.Journal);

        c.Transform.Position = new Vector3(500, 0, 0);
        _harness.Step();
        c.Transform.Position = new Vector3(-9, 0, 0);
        _harness.Step();

        Assert.Equal(
            new[] { "trigger-stay A", "trigger-stay B", "trigger-exit C", "trigger-enter C", "trigger-stay A", "trigger-stay B" },
            log.Journal.Skip(3));
    }

    // What two overlapping colliders report, by what carries each: "fixed" has no body, "kinematic" and "dynamic"
    // have a body of that kind (gravity off, so nothing falls away during the step).
    [Theory]
    [InlineData("kinematic", true, "kinematic", false, "trigger-enter B")]
    [InlineData("kinematic", true, "kinematic", true, "trigger-enter B")]
    [InlineData("kinematic", false, "kinematic", false, "")]
    [InlineData("kinematic", false, "dynamic", false, "collision-enter B")]
    [InlineData("fixed", false, "dynamic", false, "collision-enter B")]
    [InlineData("fixed", true, "kinematic", false, "trigger-enter B")]
    [InlineData("fixed", false, "kinematic", false, "")]
    public void Which_pairs_touch_by_what_moves_them(string carriesA, bool triggerA, string carriesB, bool triggerB, string seenByA)
    {
        SceneObject a = Carried("A", Vector3.Zero, carriesA, triggerA);
        ContactRecorder log = a.AddComponent<ContactRecorder>();
        Carried("B", new Vector3(0.3f, 0, 0), carriesB, triggerB);

        _harness.Step();

        Assert.Equal(seenByA, string.Join(", ", log.Journal));
    }

    private static SceneObject Carried(string name, Vector3 position, string carrier, bool trigger)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        SphereCollider sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.IsTrigger = trigger;
        if (carrier != "fixed")
        {
            RigidBody body = obj.AddComponent<RigidBody>();
            body.IsKinematic = carrier == "kinematic";
            body.UseGravity = false;
        }
        return obj;
    }

    private static SceneObject Trigger(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return obj;
    }

    private static void Box(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
    }

    private static SceneObject Body(string name, Vector3 position, bool kinematic)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.25f;
        obj.AddComponent<RigidBody>().IsKinematic = kinematic;
        return obj;
    }
}
