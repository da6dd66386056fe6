/*
 * Fixes the delivery rules of the engine's messenger: matching by type string, order of handlers,
 * changes to the handler list during a dispatch, delays, tracing and clean-up. A send without
 * delay runs its handlers inside the call, while a delayed one waits until the host's clock, moved
 * on by Frame or Step, reaches its time. Tests add handlers that write to a local list or counter,
 * send, and compare.
 */
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Messaging;

public sealed class MessengerDeliveryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no handler or pending message
    /// carries over to the next.
    /// </summary>
    private readonly HeadlessHost _host = new(new EngineOptions { RandomSeed = 1 });

    private Messenger Messenger => _host.Engine.Messenger;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Types are compared exactly: a change of case, a trailing space or a missing letter each
    /// makes another type.
    /// </summary>
    [Theory]
    [InlineData("FistLetterDrop", true)]
    [InlineData("FirstLetterDrop", false)]
    [InlineData("fistletterdrop", false)]
    [InlineData("FISTLETTERDROP", false)]
    [InlineData("FistLetterDrop ", false)]
    [InlineData("FistLetterDro", false)]
    public void Only_the_exact_type_string_reaches_a_handler(string sentType, bool heard)
    {
        var count = 0;
        Messenger.AddListener("FistLetterDrop", _ => count++);

        Messenger.Send(this, sentType, 1);

        Assert.Equal(heard ? 1 : 0, count);
    }

    [Fact]
    public void A_send_with_no_delay_runs_every_handler_before_it_returns()
    {
        var heard = new List<string>();
        Messenger.AddListener("OnNetWorkCheck", m => heard.Add("first " + m.AsBool()));
        Messenger.AddListener("OnNetWorkCheck", m => heard.Add("second " + m.AsBool()));

        Messenger.Send(this, "OnNetWorkCheck", true);
        heard.Add("after send");

        Assert.Equal(["first True", "second True", "after send"], heard);
    }

    [Fact]
    public void A_send_inside_a_handler_runs_its_handlers_to_completion_before_the_first_handler_continues()
    {
        var order = new List<string>();
        Messenger.AddListener("GameDecider", _ =>
        {
            order.Add("decide: show panel");
            // This send returns after both the question and the audio handler have finished, so
            // the line below is written last; a queue would have put it second.
            Messenger.Send(this, "SizeGame", 1);
            order.Add("decide: after start message");
        });
        Messenger.AddListener("SizeGame", _ =>
        {
            order.Add("game: lay out question");
            Messenger.Send(this, "QuestionAudio", new string?[] { "SizeGame", null });
        });
        Messenger.AddListener("QuestionAudio", _ => order.Add("audio: speak"));

        Messenger.Send(this, "GameDecider", 1);

        Assert.Equal(["decide: show panel", "game: lay out question", "audio: speak", "decide: after start message"], order);
    }

    [Fact]
    public void A_handler_removed_during_a_dispatch_before_it_is_reached_does_not_run()
    {
        var heard = new List<string>();
        // Kept in a variable so that the same delegate can be added and later removed.
        Action<Message> second = _ => heard.Add("second");
        Messenger.AddListener("Ping", _ =>
        {
            heard.Add("first");
            // Takes effect within the running dispatch: second is next in line and is skipped, and
            // at the second send it is no longer registered.
            Messenger.RemoveListener("Ping", second);
        });
        Messenger.AddListener("Ping", second);

        Messenger.Send(this, "Ping", 1);
        Messenger.Send(this, "Ping", 1);

        Assert.Equal(["first", "first"], heard);
    }

    [Fact]
    public void A_handler_added_during_a_dispatch_hears_the_next_message_but_not_this_one()
    {
        var lateCalls = 0;
        var added = false;
        Messenger.AddListener("Ping", _ =>
        {
            // Without this guard each Ping would add one more handler.
            if (added)
                return;
            added = true;
            Messenger.AddListener("Ping", _ => lateCalls++);
        });

        Messenger.Send(this, "Ping", 1);
        Assert.Equal(0, lateCalls);

        Messenger.Send(this, "Ping", 1);
        Assert.Equal(1, lateCalls);
    }

    [Fact]
    public void A_handler_that_removes_itself_mid_dispatch_does_not_stop_the_others()
    {
        var heard = new List<string>();
        // Declared before the lambda is assigned, as the lambda refers to itself through this
        // variable.
        Action<Message>? once = null;
        once = _ =>
        {
            heard.Add("once");
            Messenger.RemoveListener("Ping", once!);
        };
        Messenger.AddListener("Ping", once);
        Messenger.AddListener("Ping", _ => heard.Add("always"));

        Messenger.Send(this, "Ping", 1);
        Messenger.Send(this, "Ping", 1);

        // The handler after the removed one must not lose its turn when the list shrinks during
        // the first send.
        Assert.Equal(["once", "always", "always"], heard);
    }

    [Fact]
    public void A_delayed_message_waits_for_its_time_while_a_later_undelayed_one_runs_at_once()
    {
        var order = new List<(string Type, float Time)>();
        Messenger.AddListener("GameDecider", _ => order.Add(("GameDecider", _host.Time)));
        Messenger.AddListener("QUESTIONOVER", m => order.Add(("QUESTIONOVER", _host.Time)));

        Messenger.Send(this, "GameDecider", 1, 1.5f);
        Messenger.Send(this, "QUESTIONOVER", 1f);
        Assert.Equal([("QUESTIONOVER", 0f)], order);

        // Stops one frame short of 1.5 seconds, so the next frame is the one on which the message
        // falls due.
        _host.Step(1.5f - _host.FrameSeconds);
        Assert.Single(order);

        _host.Frame();
        Assert.Equal(2, order.Count);
        Assert.Equal("GameDecider", order[1].Type);
        Assert.Equal(1.5f, order[1].Time, 3);
    }

    [Fact]
    public void Delayed_messages_due_on_the_same_frame_arrive_in_due_order_then_send_order()
    {
        var order = new List<string>();
        foreach (var type in new[] { "A", "B", "C" })
            Messenger.AddListener(type, m => order.Add(m.Type));

        // One frame lasts about 0.03 seconds, so all three fall due in it: A and B at 0.01 in the
        // order sent, then C at 0.02 though it was sent first.
        Messenger.Send(this, "C", 0, 0.02f);
        Messenger.Send(this, "A", 0, 0.01f);
        Messenger.Send(this, "B", 0, 0.01f);
        _host.Frame();

        Assert.Equal(["A", "B", "C"], order);
    }

    [Fact]
    public void A_delayed_message_is_heard_by_the_handlers_registered_at_its_delivery()
    {
        var early = 0;
        var late = 0;
        Action<Message> earlyHandler = _ => early++;
        Messenger.AddListener("GameDecider", earlyHandler);

        // Handlers are looked up when the delay ends, not at the send: the early one is gone by
        // then, and the late one was added in between.
        Messenger.Send(this, "GameDecider", 1, 0.01f);
        Messenger.RemoveListener("GameDecider", earlyHandler);
        Messenger.AddListener("GameDecider", _ => late++);
        _host.Frame();

        Assert.Equal((0, 1), (early, late));
    }

    [Fact]
    public void A_message_without_a_handler_is_dropped_and_not_replayed_to_a_later_handler()
    {
        Messenger.Send(this, "ADMOBINTERSTITIALSHOWN", 1);
        var heard = 0;
        Messenger.AddListener("ADMOBINTERSTITIALSHOWN", _ => heard++);
        _host.Step(1f);

        Assert.Equal(0, heard);
        // Nothing is kept for later handlers, and the drop leaves no log line.
        Assert.Equal(0, Messenger.HeldCount);
        Assert.DoesNotContain(_host.LogLines, line => line.Contains("ADMOB", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_handler_removes_exactly_that_component_and_method()
    {
        SceneObject obj = null!;
        var scene = Hosts.WithScene(s => obj = s.CreateObject("Listeners"));
        using (scene)
        {
            var first = obj.AddComponent<Listener>();
            var second = obj.AddComponent<Listener>();
            var messenger = scene.Engine.Messenger;

            // Handlers are matched by component and method together, so one from a fresh Listener
            // removes nothing and both counts go up.
            messenger.RemoveListener("Ping", new Listener().GetPingHandler());
            messenger.Send(this, "Ping", 1);
            Assert.Equal((1, 1), (first.Heard, second.Heard));

            // Now component and method both match, so just the second listener hears the next
            // Ping.
            messenger.RemoveListener("Ping", first.GetPingHandler());
            messenger.Send(this, "Ping", 1);
            Assert.Equal((1, 2), (first.Heard, second.Heard));
        }
    }

    [Fact]
    public void Registering_the_same_handler_twice_delivers_once()
    {
        var heard = 0;
        Action<Message> handler = _ => heard++;
        Messenger.AddListener("Ping", handler);
        Messenger.AddListener("Ping", handler);

        Messenger.Send(this, "Ping", 1);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_trace_and_the_host_see_every_message_with_its_time_type_and_payload()
    {
        var traced = new List<string>();
        Messenger.Trace = (time, type, data) => traced.Add($"{time:0.00} {type} {data}");
        Messenger.AddListener("OnParticle", _ => { });

        // One frame moves the clock to about 0.03, the time in both trace lines.
        _host.Frame();
        Messenger.Send(this, "OnParticle", new System.Numerics.Vector3(1, 2, 0));
        // A message with no handler is traced and recorded all the same.
        Messenger.Send(this, "NobodyListens", 7);

        Assert.Equal(["0.03 OnParticle <1, 2, 0>", "0.03 NobodyListens 7"], traced);
        Assert.Equal(["OnParticle", "NobodyListens"], _host.Messages.Select(m => m.Type));
    }

    [Fact]
    public void A_cached_payload_sent_without_delay_allocates_nothing()
    {
        // The host's own record of delivered messages grows a list; the game runs without it.
        Messenger.Recorder = null;
        // Boxed once here; an int passed on each send would be boxed anew and count as an
        // allocation.
        object payload = 1;
        var heard = 0;
        Action<Message> a = _ => heard++;
        Action<Message> b = m => heard += m.AsInt();
        Messenger.AddListener("Ping", a);
        Messenger.AddListener("Ping", b);
        // Warmed up first: the runtime may allocate while it recompiles a hot loop, which the game does once.
        for (var i = 0; i < 10_000; i++)
            Messenger.Send(this, "Ping", payload);

        // The counter covers the current thread, so work on other threads doesn't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            Messenger.Send(this, "Ping", payload);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The warm-up counts too: 2 x 10,000 sends to two handlers that add 1 each make 40,000.
        Assert.Equal(40_000, heard);
    }

    [Fact]
    public void A_destroyed_component_that_never_removed_its_handler_hears_nothing_more()
    {
        SceneObject obj = null!;
        using var host = Hosts.WithScene(s => obj = s.CreateObject("Leaky"));
        var leaky = obj.AddComponent<Listener>();
        leaky.Moment = RegisterMoment.Awake;
        // The test never removes this handler, so the engine itself has to drop it along with its
        // component.
        host.Engine.Messenger.AddListener("Other", leaky.GetPingHandler());

        host.Engine.Destroy(obj);
        // Destruction is completed at the end of a frame, so the send has to come after this one.
        host.Frame();
        host.Engine.Messenger.Send(this, "Other", 1);

        Assert.Equal(0, leaky.Heard);
    }
}
