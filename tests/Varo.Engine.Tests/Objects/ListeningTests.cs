/*
 * Checks that components drop their subscriptions to a static event when they are destroyed or
 * disabled. Bell.Ring raises the event, each listener that hears it adds "name:when" to a shared
 * list, and Bell.Read returns and empties that list. Counting the subscribers as well tells a
 * listener that has been removed from one that merely stays silent.
 */
namespace Varo.Engine.Tests.Objects;

public sealed class ListeningTests
{
    [Fact]
    public void A_destroyed_listener_is_never_called_again_and_a_load_leaves_only_kept_ones() => Fresh.Run(() =>
    {
        Scenes.Register("Next", () => new SceneObject("arrived").Add(new Bell.Listener()));
        var early = new SceneObject("early").Add(new Bell.Listener());
        new SceneObject("scenery").Add(new Bell.Listener());
        new SceneObject("kept").With(new Bell.Listener()).KeepAcrossScenes();
        Frames.Step();

        // Destruction waits for the end of the frame, so early still hears the ring before the
        // next step.
        early.Owner.Destroy();
        Bell.Ring("before the end of the frame");
        Frames.Step();
        Bell.Ring("after the frame");
        Scenes.Load("Next");
        Frames.Step();
        Bell.Ring("after the load");

        Assert.Equal(
            "early:before the end of the frame scenery:before the end of the frame kept:before the end of the frame " +
            "scenery:after the frame kept:after the frame kept:after the load arrived:after the load",
            Bell.Read());
        // The two left are kept and arrived.
        Assert.Equal(2, Bell.Subscribers);
    });

    [Fact]
    public void An_enabled_listener_hears_once_per_ring_and_only_while_enabled() => Fresh.Run(() =>
    {
        var listener = new SceneObject("switch").Add(new Bell.EnabledListener());
        Frames.Step();
        // Two rounds, because a subscription left behind by the first would make the second ring
        // count twice.
        for (int i = 0; i < 2; i++)
        {
            listener.Enabled = false;
            Bell.Ring("off");
            listener.Enabled = true;
            Bell.Ring("on");
        }

        listener.Owner.Active = false;
        Bell.Ring("inactive");
        listener.Owner.Active = true;
        // Destroys at once, so no step is needed before the last ring.
        listener.Owner.DestroyNow();
        Bell.Ring("destroyed");

        Assert.Equal("switch:on switch:on", Bell.Read());
        Assert.Equal(0, Bell.Subscribers);
    });

    /// <summary>An event that outlives every scene, as the game's own static events do.</summary>
    private static class Bell
    {
        private static readonly List<string> _heard = [];

        public static event Action<string>? Rang;

        /// <summary>
        /// An event without subscribers is null, which counts as 0.
        /// </summary>
        public static int Subscribers => Rang?.GetInvocationList().Length ?? 0;

        public static void Ring(string when) => Rang?.Invoke(when);

        public static string Read()
        {
            string line = string.Join(' ', _heard);
            _heard.Clear();
            return line;
        }

        public sealed class Listener : Component
        {
            /// <summary>
            /// The two actions must name the same handler, or the removal would leave the
            /// subscription in place.
            /// </summary>
            protected override void OnCreate() => Listen(() => Rang += Hear, () => Rang -= Hear);

            private void Hear(string when) => _heard.Add($"{Owner.Name}:{when}");
        }

        public sealed class EnabledListener : Component
        {
            /// <summary>
            /// Runs again at each enabling, so each subscription has to be undone on disabling.
            /// </summary>
            protected override void OnEnable() => ListenWhileEnabled(() => Rang += Hear, () => Rang -= Hear);

            private void Hear(string when) => _heard.Add($"{Owner.Name}:{when}");
        }
    }
}
