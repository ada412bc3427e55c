/*
 * Plays from the splash scene through a won first mission to a failed second one, while the
 * analytics service writes to a SQLite file in a temporary folder. A second service then opens the
 * same file, so the comparison covers what reached the disk and not what the first one held in
 * memory.
 */
namespace Pellwick.Game.Tests;

/// <summary>A run leaves a readable record of its analytics events, in the order they happened.</summary>
public class AnalyticsRecordTests
{
    [Fact]
    public void A_run_from_the_splash_through_a_won_mission_reads_back_in_order_from_the_local_event_store()
    {
        // A new GUID per run keeps events from an earlier or parallel run out of the list.
        string folder = Path.Combine(Path.GetTempPath(), "pellwick-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var test = GameTest.Create();
            // This block ends before the file is read again, so the writer is disposed by then.
            using (var local = new LocalAnalyticsService(Path.Combine(folder, LocalAnalyticsService.FileName)))
            {
                // Registered before the Start scene loads, so the analytics and splash components
                // can find it.
                test.World.Services.Register<IAnalyticsService>(local);
                var mission = MissionScene.Create(test);
                test.World.Scenes.Register("Start", _ =>
                {
                    new GameObject("Analytics").AddComponent<AnalyticsInit>();
                    new GameObject("Splash").AddComponent<Splash>();
                });
                test.World.Scenes.LoadSceneNow("Start");
                test.RunFrames(3); // the splash hands over to the menu
                Assert.Equal(Constant.SCENE.MAIN_MENU, test.World.Scenes.Active.Name);

                var p = mission.Play(1);
                test.RunSeconds(3.1f);
                // From here the calls match the expected rows in order: pause and close, the win,
                // the start of Mission2 through Next, and the failure.
                p.Hud.OnPausePressed();
                p.Pause.PauseButtonClose();
                p.Hud.ShowLevelWin();
                p.Win.OnNextPressed();
                test.RunSeconds(2.1f);
                // No frame runs after this call, so the Fail row has to be recorded without
                // waiting for one.
                p.Hud.LevelFailed(0.5f);
            }

            using var reread = new LocalAnalyticsService(Path.Combine(folder, LocalAnalyticsService.FileName));
            Assert.Equal(
            [
                "Design Splash",
                "Progression Start Neighbour:MissionStart:Mission1 score 0",
                "Design Gameplay:Pause:Tap",
                "Design Gameplay:Pause:Close",
                "Progression Complete Neighbour:MissionStart:Mission1 score 0",
                "Progression Start Neighbour:MissionStart:Mission2 score 0",
                "Progression Fail Neighbour:MissionStart:Mission2 score 0",
            ], reread.ReadAll().Select(r => r.Event.ToString()));
        }
        finally
        {
            // Pooled connections can keep the file open after they are closed, which would block
            // the delete on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A folder that cannot be removed must not fail the test, nor hide an exception
            // already on its way out of the try block.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
