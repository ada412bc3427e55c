namespace Pellwick.Desktop.Tests;

/// <summary>The built game in a real window (a virtual screen on machines without one), checked by its screenshot.</summary>
public sealed class WindowTests
{
    private static PngImage Shot(TempFolder home, params string[] extra)
    {
        var shot = home.File("shot.png");
        var result = GameProcess.Run(home, ["--frames", "60", "--screenshot", shot, "--size", "1280x720", "--seed", "1", .. extra]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written: " + result.Errors);
        return PngImage.Read(shot);
    }

    [DisplayFact]
    public void The_camera_shows_the_lit_room_with_plus_x_on_the_right_and_the_panel_over_it()
    {
        using var home = new TempFolder();

        // the content has its own start scene, so the host's test room is asked for by name
        var png = Shot(home, "--scene", DesktopTestScene.Name);

        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The camera looks at the green sphere: the middle of the picture is the sphere, lit (not the dark background).
        var centre = png.Average(620, 340, 40, 40);
        Assert.True(centre.G > 100 && centre.G > centre.R + 40 && centre.G > centre.B + 40, $"centre is {centre}, not a lit green sphere");
        // The red box stands at +X, the blue cylinder at -X: on screen, right and left.
        var right = png.Average(820, 350, 60, 60);
        var left = png.Average(390, 320, 50, 60);
        Assert.True(right.R > right.G + 60 && right.R > right.B + 60, $"right of centre is {right}, not the red box");
        Assert.True(left.B > left.R + 60 && left.B > left.G + 40, $"left of centre is {left}, not the blue cylinder");
        // The panel covers its rectangle in its colour (a patch away from its text and button).
        var panel = png.Average(300, 160, 60, 25);
        var expected = DesktopTestScene.PanelColor;
        Assert.True(Math.Abs(panel.R - expected.R8) < 12 && Math.Abs(panel.G - expected.G8) < 12 && Math.Abs(panel.B - expected.B8) < 12,
            $"panel patch is {panel}, expected about ({expected.R8}, {expected.G8}, {expected.B8})");
        // Lighting reaches the room: the floor in front of the camera is lit wood, not black.
        var floor = png.Average(600, 640, 80, 40);
        Assert.True(floor.R > 80 && floor.R > floor.B, $"floor is {floor}, not lit wood");
    }

    [DisplayFact]
    public void The_benchmark_prints_frame_figures_for_the_window()
    {
        using var home = new TempFolder();

        var result = GameProcess.Run(home, ["--frames", "90", "--bench", "--seed", "1"]);

        Assert.True(result.ExitCode == 0, result.Errors);
        foreach (var figure in new[] { "update median", "draw   median", "frame  median", "allocated per frame" })
            Assert.Contains(figure, result.Output);
    }
}
