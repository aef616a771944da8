using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Runtime;

public sealed class EngineRunPostTests
{
    private sealed class UpdateMark : Component
    {
        public List<string>? order;

        protected override void OnUpdate() => order?.Add("update");
    }

    [Fact]
    public void Calls_posted_from_many_threads_at_once_all_run_on_the_main_thread_at_the_next_frame_each_threads_in_its_order()
    {
        const int Threads = 8;
        const int PerThread = 500;
        using HeadlessHarness harness = HeadlessHarness.Start();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Index)>();
        var offMain = 0;
        using var start = new Barrier(Threads);

        Thread[] posters = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++)
            {
                int index = i;
                harness.Run.Post(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                    {
                        offMain++;
                    }
                    ran.Add((t, index));
                });
            }
        })).ToArray();
        foreach (Thread poster in posters)
        {
            poster.Start();
        }
        foreach (Thread poster in posters)
        {
            poster.Join();
        }

        Assert.Empty(ran);
        harness.Step();

        Assert.Equal(Threads * PerThread, ran.Count);
        Assert.Equal(0, offMain);
        for (int t = 0; t < Threads; t++)
        {
            int thread = t;
            Assert.Equal(Enumerable.Range(0, PerThread), ran.Where(r => r.Thread == thread).Select(r => r.Index));
        }
    }

    [Fact]
    public void Posts_racing_the_frames_are_each_run_once_and_none_is_lost()
    {
        const int Posts = 100_000;
        using HeadlessHarness harness = HeadlessHarness.Start();
        var ran = 0;
        var poster = new Thread(() =>
        {
            for (int i = 0; i < Posts; i++)
            {
                harness.Run.Post(() => ran++);
            }
        });
        poster.Start();

        while (poster.IsAlive)
        {
            harness.Step();
        }
        poster.Join();
        harness.Step();

        Assert.Equal(Posts, ran);
    }

    [Fact]
    public void A_posted_call_runs_before_the_frames_update_hooks()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        var order = new List<string>();
        UpdateMark mark = new SceneObject("Mark").AddComponent<UpdateMark>();
        harness.Step();
        mark.order = order;

        Thread poster = new(() => harness.Run.Post(() => order.Add("posted")));
        poster.Start();
        poster.Join();
        harness.Step();

        Assert.Equal(["posted", "update"], order);
    }
}
