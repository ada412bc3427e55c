/*
 * Checks which analytics events and service calls come from starting the social service and from
 * returning to the game. Start creates the component and runs one frame, which requests
 * initialisation but doesn't finish it. With the recording service the test finishes it by calling
 * CompleteInitialization; the local service finishes by itself after a delay.
 */
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Services;

public sealed class SocialInitializerTests
{
    private readonly ServiceWorld w = new();

    private SocialInitializer Start()
    {
        var social = new GameObject("Social").AddComponent<SocialInitializer>();
        w.Host.RunFrames(1);
        return social;
    }

    [Fact]
    public void The_first_start_logs_initialised_before_the_activation_and_both_only_once_the_service_is_ready()
    {
        var social = Start();
        Assert.Equal(["Initialize"], w.Social.Calls);
        // Nothing may be logged while the request is still open.
        Assert.Empty(w.DesignEvents);

        w.Social.CompleteInitialization();
        Assert.Equal(["Socio:Initialized", "Socio:ActivateApp"], w.DesignEvents);
        Assert.Equal(["Initialize", "ActivateApp"], w.Social.Calls);
        Assert.Same(w.World.Scenes.Persistent, social.GameObject.Scene);
    }

    [Fact]
    public void Returning_to_the_game_reports_only_an_activation_and_going_away_reports_nothing()
    {
        Start();
        w.Social.CompleteInitialization();
        // Reads and clears the two start-up events, so the later checks see just the pause and the
        // return.
        w.TakeDesignEvents();

        w.World.SetApplicationPaused(true);
        Assert.Empty(w.DesignEvents);
        w.World.SetApplicationPaused(false);
        Assert.Equal(["Socio:ActivateApp"], w.DesignEvents);
        // One activation from start-up and one from the return, with no second Initialize.
        Assert.Equal(2, w.Social.ActivationCount);
        Assert.Single(w.Social.Calls, c => c == "Initialize");
    }

    [Fact]
    public void With_the_local_service_the_events_come_after_its_start_up_delay()
    {
        string file = Path.Combine(Path.GetTempPath(), "pellwick-social-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var local = new LocalSocialService(w.World, file, startDelay: 0.25f);
            w.World.Services.Register<ISocialService>(local);
            Start();
            Assert.Empty(w.DesignEvents);
            // The single frame in Start is far shorter than the 0.25 second delay, and 0.3 seconds
            // takes the service past it.
            w.Host.RunSeconds(0.3f);
            Assert.Equal(["Socio:Initialized", "Socio:ActivateApp"], w.DesignEvents);
            Assert.Equal(1, local.Activations.Count);
        }
        finally { File.Delete(file); }
    }
}
