/*
 * Checks the local social service against a test world and a file in a temporary folder. One test
 * steps frames to see when start-up completes; the others build several services on the same file,
 * each standing for a later run of the game. xUnit makes a new instance of the class per test, so
 * no count leaks between tests.
 */
namespace Pellwick.Platform.Tests.Services;

public sealed class LocalSocialServiceTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Initialise_completes_after_a_short_real_time_delay_never_inside_the_call()
    {
        var (world, host) = TestWorld.Create();
        // With scaled time frozen, a delay counted in game time would not end in the frames below.
        world.Clock.TimeScale = 0f;
        var social = new LocalSocialService(world, folder.File(LocalSocialService.FileName), startDelay: 0.25f);
        int completed = 0;
        social.Initialize(() => completed++);
        Assert.Equal(0, completed);
        // 0.2 s falls short of the 0.25 s delay; the next 0.1 s makes 0.3 s and passes it.
        host.RunSeconds(0.2f);
        Assert.False(social.IsInitialized);
        host.RunSeconds(0.1f);
        Assert.True(social.IsInitialized);
        Assert.Equal(1, completed);

        social.Initialize(() => completed++); // already started: completes on the next frame
        host.RunFrames(1);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Activations_are_counted_in_the_data_folder_across_runs()
    {
        string file = folder.File(LocalSocialService.FileName);
        var (world, _) = TestWorld.Create();
        var first = new LocalSocialService(world, file);
        first.ActivateApp();
        first.ActivateApp();
        var second = new LocalSocialService(world, file);
        // The first service is neither closed nor told to save, so ActivateApp itself must have
        // written the 2.
        Assert.Equal(2, second.Activations.Count);
        second.ActivateApp();
        Assert.Equal(3, new LocalSocialService(world, file).Activations.Count);
    }

    [Fact]
    public void An_unreadable_count_starts_again_from_zero()
    {
        string file = folder.File(LocalSocialService.FileName);
        // An unclosed array cannot be parsed, yet the next activation must still replace it with a
        // readable count of 1.
        File.WriteAllText(file, "[1,2");
        using var capture = new LogCapture();
        var (world, _) = TestWorld.Create();
        var social = new LocalSocialService(world, file);
        Assert.Equal(0, social.Activations.Count);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning);
        social.ActivateApp();
        Assert.Equal(1, new LocalSocialService(world, file).Activations.Count);
    }
}
