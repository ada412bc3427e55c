/*
 * Builds the in-game HUD as a tree of UI objects in code and returns a HudObjects that holds the
 * parts other code needs to reach. Build makes a temporary HudLayout, whose BuildAll creates the
 * canvas and then the play controls, overlays, panels and cinematic bars, filling the shared field
 * o on the way. The order matters twice: later steps read parts that earlier ones stored in o, and
 * siblings made later lie over those made before them. The HUD component is added once its parts
 * exist, and the button wiring comes last. Click handlers go through o when pressed, so they may
 * name components that are added after them.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Lays out the in-game overlay for a 16:9 window (reference 1280×720): the picture-in-picture window
/// top left, hints top centre, pause and minimap top right, the joystick bottom left, the action, run, hide and
/// door buttons bottom right, and the panels (win, fail, pause, rate us, waiting, tutorials, cinematic) centred.
/// Every control shows the key that presses it.</summary>
public sealed class HudLayout
{
    /// <summary>
    /// Positions and sizes in this class are in these units, not in window pixels. A 1920×1080
    /// window scales them by 1.5, so a 110 unit button comes out 165 pixels wide.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    public static readonly Color Accent = new(0.98f, 0.72f, 0.2f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelColor = new(0.1f, 0.12f, 0.18f, 0.95f);
    public static readonly Color GoColor = new(0.2f, 0.55f, 0.3f, 0.95f);
    public static readonly Color StopColor = new(0.65f, 0.2f, 0.18f, 0.95f);
    public static readonly Color GuideColor = new(1f, 0.85f, 0.3f);
    public static readonly Color HideSpotColor = new(0.45f, 0.9f, 0.55f);

    /// <summary>The small picture-in-picture window in canvas units (30 % of each side, top left).</summary>
    public static readonly Vector2 SmallWindow = ReferenceResolution * 0.3f;

    /// <summary>
    /// Filled step by step while building and handed out at the end. The click handlers keep using
    /// this same object afterwards, so its fields must stay set for as long as the HUD lives.
    /// </summary>
    private readonly HudObjects o = new();
    private readonly World world;

    private HudLayout(World world) => this.world = world;

    /// <summary>
    /// Sprites are registered before any layout because buttons and images below ask for them by
    /// name. The HudLayout itself is not returned; only the handlers that captured it keep it
    /// alive.
    /// </summary>
    public static HudObjects Build(World world)
    {
        HudSprites.Register(world);
        var layout = new HudLayout(world);
        layout.BuildAll();
        return layout.o;
    }

    private void BuildAll()
    {
        var canvas = Ui.CreateCanvas("HUD", sortOrder: 10);
        canvas.ReferenceResolution = ReferenceResolution;
        // Weighs width and height equally when the window is not 16:9. At 16:9 both sides scale by
        // the same factor, so the value makes no difference there.
        canvas.MatchWidthOrHeight = 0.5f;
        o.Root = canvas.GameObject;
        o.Root.Tag = Constant.TAG.HUD;
        // the hide sound plays through this source while hidden
        o.Root.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Breathing); a.Loop = true; a.Volume = 0.25f; a.Enabled = false; });

        // Must come first: it sets o.Items, o.Joystick and o.HideButton, which the lines and steps
        // below read. It also puts the look area lowest among the canvas's children.
        BuildPlayControls(canvas);
        // the controls wait for the end of the start cinematic; the spawner shows them
        o.Items.SetActive(false);
        BuildOverlays(canvas);
        BuildPanels(canvas);
        BuildCinematic(canvas);
        // Added after the panels because the setup reads their objects and the two briefing texts
        // straight away. Moved above BuildPanels, it would copy nulls into the component.
        o.Hud = o.Root.AddComponent<HUD>(h =>
        {
            h.HUDITems = o.Items;
            h.joyStick = o.Joystick.GameObject;
            h.runBtn = o.RunButton;
            h.pauseButton = o.PauseButton;
            h.doorOpenBtn = o.DoorOpenButton;
            h.doorCloseBtn = o.DoorCloseButton;
            h.keyUnlockBtn = o.KeyUnlockButton;
            h.hitOverlay = o.HitOverlay;
            h.AlertObj = o.Alert;
            h.LevelWinScreen = o.WinPanel;
            h.LevelFailScreen = o.FailPanel;
            h.PauseScreen = o.PausePanel;
            h.rateUsPanel = o.RateUsPanel;
            h.WaitingBG = o.WaitingBackground;
            // This name and HideTutorial on the next line differ only in the case of one letter.
            // This one is the tutorial panel with its dialog and note; the other is the arrow
            // beside the hide button. Both take a game object, so a swap would still compile.
            h.hideTutorial = o.HideTutorialPanel;
            h.HideTutorial = o.HideTutorialPointer;
            h.DoorOpenTutorialPanel = o.DoorTutorialPanel;
            h.DescText1 = pauseBriefing;
            h.DescText2 = nextBriefing;
            h.storePageAddress = "https://pellwick.example/rate";
        });
        // Needs both the finished o.Buttons table, which it searches by name, and o.Root, to which
        // it adds the door router.
        WireHudButtons();
    }

    /// <summary>
    /// Both briefing texts are null until BuildPanels creates them empty on the pause and win
    /// panels. They are fields only to carry them from there to the HUD setup in BuildAll.
    /// </summary>
    private Text pauseBriefing = null!;
    private Text nextBriefing = null!;

    private void BuildPlayControls(Canvas canvas)
    {
        // the look area lies under everything else, so buttons take their own presses
        var lookLayer = Ui.CreateElement("LookLayer", canvas).Stretch();
        o.LookArea = Ui.CreateLookArea("LookArea", lookLayer);
        o.LookArea.GameObject.SetActive(true);

        o.Joystick = Ui.CreateJoystick("Joystick", canvas, 220f);
        // Offsets run right and down from the anchor, so a control on a bottom or right edge takes
        // a negative value to move inwards. Here the stick sits 50 units in from the left and 50
        // up from the bottom.
        o.Joystick.GetComponent<RectTransform>()!.Place(Anchor.BottomLeft, new Vector2(50f, -50f), new Vector2(220f));
        WalkKeys(o.Joystick);
        // The stick is a child of the canvas, not of HUDItems, so switching the items off does not
        // hide it. That is why the HUD and the pause screen are each handed it separately.
        o.Joystick.GameObject.SetActive(false);

        var items = Ui.CreateElement("HUDItems", canvas).Stretch();
        o.Items = items.GameObject;

        o.PauseButton = RoundButton(items, "PauseButton", "icon/pause", Key(ControlIds.Pause), Anchor.TopRight, new Vector2(-18f, 18f), 64f, ControlIds.Pause).GameObject;

        var hintBar = Ui.CreatePanel("HintBar", items, new Color(0.05f, 0.06f, 0.1f, 0.75f), 14f);
        // The bar is placed at the bottom centre, 22 units above the edge. At 560 wide on a 1280
        // canvas it spans 360 to 920, which leaves the walking keys on the left and the action and
        // run buttons on the right uncovered.
        hintBar.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -22f), new Vector2(560f, 60f));
        var on = Ui.CreateImage("HintOn", hintBar, HudSprites.Bulb);
        on.Color = Accent;
        on.RectTransform.Place(Anchor.Left, new Vector2(10f, 0f), new Vector2(44f));
        on.GameObject.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Volume = 0.9f; });
        on.GameObject.AddComponent<Animator>();
        var off = Ui.CreateImage("HintOff", hintBar, HudSprites.Bulb);
        off.Color = new Color(0.45f, 0.45f, 0.5f);
        // Same place and size as the lit bulb, so swapping which of the two is active looks like
        // one bulb changing state. Move both together.
        off.RectTransform.Place(Anchor.Left, new Vector2(10f, 0f), new Vector2(44f));
        var hintText = Ui.CreateText("HintText", hintBar, "", 21f);
        hintText.Alignment = TextAlignment.MiddleLeft;
        hintText.BestFit = true;
        // The left inset of 64 is the bulb's offset of 10, its width of 44 and a gap of 10. A
        // wider bulb needs a larger inset, or the text runs under it.
        hintText.RectTransform.Stretch(64f, 6f, 12f, 6f);
        var hintHolder = hintBar.GameObject;
        hintHolder.Tag = Constant.TAG.HINT;
        o.Hints = hintHolder.AddComponent<HintManager>(m => { m.HintText = hintText; m.Hintbar = hintHolder; m.onIcon = on.GameObject; m.offIcon = off.GameObject; });

        // The plan area of 28 by 42 has the same 2:3 shape as the 150 by 225 map placed on the
        // next line. Change one without the other and the house is drawn stretched.
        o.Minimap = Ui.CreateMinimap("Minimap", items, new UiRect(-14f, -16f, 28f, 42f));
        // The right-hand column is stacked by hand: the pause button ends at 18 + 64 = 82, the map
        // runs from 96 to 321, the floor label from 323 to 347, and the legend starts at 349. A
        // taller map means moving the two below it.
        o.Minimap.RectTransform.Place(Anchor.TopRight, new Vector2(-18f, 96f), new Vector2(150f, 225f));
        o.Minimap.Color = new Color(1f, 1f, 1f, 0.9f);
        o.Minimap.PlanTexture = MinimapPlan.Draw(HousePlan.Create(), o.Minimap.PlanBounds);
        o.Minimap.PlayerColor = Accent;
        var plan = HousePlan.Create();
        // One drawing per storey, with the storey number as its index, all using the same bounds
        // as the whole plan, so a place keeps its position on the map when the drawing is
        // switched.
        o.MinimapFloors = [.. Enumerable.Range(0, plan.StoreyFloor.Length).Select(storey => MinimapPlan.Draw(plan, o.Minimap.PlanBounds, storey))];
        o.FloorLabel = Ui.CreateText("FloorLabel", items, "Ground floor", 18f);
        o.FloorLabel.Color = Accent;
        o.FloorLabel.RectTransform.Place(Anchor.TopRight, new Vector2(-18f, 323f), new Vector2(150f, 24f));
        MapLegend(items);

        // Called after the minimap, the floor label and the floor drawings are made, because the
        // guide component copies all three from o as it is set up.
        BuildGuide(items);
        BuildCrosshair(items);

        // bottom right: the thumb cluster
        var action = RoundButton(items, "ActionButton", "icon/hand", Key(ControlIds.Action), Anchor.BottomRight, new Vector2(-40f, -40f), 130f, ControlIds.Action, GoColor);
        o.ActionButton = action.GameObject;
        o.ActionButton.SetActive(false);
        // Stands clear of the action button: that one covers 40 to 170 units from the right edge,
        // so starting at 200 leaves a gap of 30. The hide button, 200 up, keeps the same gap above
        // it.
        var run = RoundButton(items, "RunButton", "icon/run", Key(ControlIds.Run), Anchor.BottomRight, new Vector2(-200f, -40f), 110f, ControlIds.Run);
        o.RunButton = run.GameObject;
        run.GameObject.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Running); a.Loop = true; a.Volume = 0.6f; a.Enabled = false; });
        var barBack = Ui.CreatePanel("EnergyBack", run, new Color(0f, 0f, 0f, 0.6f), 5f);
        barBack.RectTransform.Place(Anchor.Top, new Vector2(0f, -22f), new Vector2(110f, 12f));
        // The bar is a child of the run button and lies just above it, from 22 to 10 units over
        // its top edge. It takes no presses, so a touch there goes to whatever is beneath.
        barBack.RaycastTarget = false;
        o.EnergyBar = Ui.CreatePanel("EnergyBar", barBack, new Color(0.35f, 0.85f, 0.4f), 5f);
        o.EnergyBar.RectTransform.Stretch(2f, 2f, 2f, 2f);
        o.EnergyBar.FillMethod = UiFillMethod.Horizontal;
        o.EnergyBar.FillAmount = 1f;
        o.EnergyBar.RaycastTarget = false;
        o.Sprint = run.GameObject.AddComponent<Sprint>(s => s.eneryFiller = o.EnergyBar.GameObject);
        // Press and release are used instead of a click because running lasts as long as the
        // button is held. Both ends are needed: without the release, onUp would not be called from
        // here.
        run.OnPress.AddListener(() => o.Sprint.onDown());
        run.OnRelease.AddListener(() => o.Sprint.onUp());

        o.HideFace = SpriteFactory.Get(world, "icon/hide");
        o.UnHideFace = SpriteFactory.Get(world, "icon/eye");
        var hide = RoundButton(items, "HideButton", "icon/hide", Key(ControlIds.Hide), Anchor.BottomRight, new Vector2(-40f, -200f), 110f, ControlIds.Hide, new Color(0.25f, 0.3f, 0.55f, 0.95f));
        o.HideButton = hide.GameObject;
        // Points at the icon child, not the button's own image, which is the round background. The
        // hide and eye faces are meant for this one; setting them on the button would replace the
        // circle.
        o.HideButtonImage = hide.Transform.Find("Icon")!.GetComponent<Image>()!;
        o.HideButton.SetActive(false);

        // The open and close buttons share one position, so at most one of them should be active
        // at a time. Both start hidden, as do the action, hide and unlock buttons, while run and
        // pause show with the items.
        o.DoorOpenButton = RoundButton(items, "DoorOpenButton", "icon/door", $"{Key(ControlIds.OpenDoor)}  open", Anchor.BottomRight, new Vector2(-200f, -200f), 110f, ControlIds.OpenDoor, GoColor).GameObject;
        o.DoorCloseButton = RoundButton(items, "DoorCloseButton", "icon/door", $"{Key(ControlIds.CloseDoor)}  close", Anchor.BottomRight, new Vector2(-200f, -200f), 110f, ControlIds.CloseDoor, StopColor).GameObject;
        // Uses the Action id, so it carries the same key as the action button, though it has its
        // own place to the left of run.
        o.KeyUnlockButton = RoundButton(items, "KeyUnlockButton", "icon/key", $"{Key(ControlIds.Action)}  unlock", Anchor.BottomRight, new Vector2(-360f, -40f), 110f, ControlIds.Action, GoColor).GameObject;
        o.DoorOpenButton.SetActive(false);
        o.DoorCloseButton.SetActive(false);
        o.KeyUnlockButton.SetActive(false);

        // the picture-in-picture frame: the camera draws itself into its viewport; this is the border and the resize button
        var window = Ui.CreateElement("SecondaryWindow", canvas);
        window.Place(Anchor.TopLeft, Vector2.Zero, SmallWindow);
        o.SecondaryWindow = window.GameObject;
        var border = Ui.CreatePanel("Border", window, new Color(0.98f, 0.72f, 0.2f, 0.0f));
        border.RectTransform.Stretch();
        border.RaycastTarget = false;
        var label = Ui.CreateText("Label", window, "Mr. Pellwick", 16f);
        label.Alignment = TextAlignment.MiddleLeft;
        label.RectTransform.Place(Anchor.BottomLeft, new Vector2(8f, -4f), new Vector2(200f, 24f));
        // WindowMax holds the shrink icon and WindowMin the grow icon: each is the face for the
        // state the window is in, showing what a press would do. The button starts with grow
        // because the window starts at SmallWindow, 384 by 216.
        o.WindowMax = SpriteFactory.Get(world, HudSprites.WindowShrink);
        o.WindowMin = SpriteFactory.Get(world, HudSprites.WindowGrow);
        var resize = Ui.CreateButton("ResizeButton", window, icon: HudSprites.WindowGrow, color: new Color(0f, 0f, 0f, 0.55f));
        resize.GetComponent<RectTransform>()!.Place(Anchor.BottomRight, new Vector2(-6f, -6f), new Vector2(40f));
        o.ResizeButton = resize;
        o.ResizeButtonImage = resize.Transform.Find("Icon")!.GetComponent<Image>()!;
        Register(resize);
    }

    /// <summary>What the minimap's icons mean, under it.</summary>
    private static void MapLegend(RectTransform items)
    {
        var legend = Ui.CreateElement("MapLegend", items);
        legend.Place(Anchor.TopRight, new Vector2(-18f, 349f), new Vector2(150f, 22f));
        // Takes the same star and colour as the marker that BuildGuide makes, so the two read as
        // one thing. Change GuideColor, not this line, to keep them alike.
        var star = Ui.CreateImage("Goal", legend, "icon/star");
        star.Color = GuideColor;
        star.RaycastTarget = false;
        star.RectTransform.Place(Anchor.Left, Vector2.Zero, new Vector2(18f));
        var goal = Ui.CreateText("GoalText", legend, "goal", 15f);
        goal.Alignment = TextAlignment.MiddleLeft;
        goal.RectTransform.Place(Anchor.Left, new Vector2(21f, 0f), new Vector2(50f, 22f));
        var eye = Ui.CreateImage("Hide", legend, "icon/eye");
        eye.Color = HideSpotColor;
        eye.RaycastTarget = false;
        eye.RectTransform.Place(Anchor.Left, new Vector2(66f, 0f), new Vector2(18f));
        var hide = Ui.CreateText("HideText", legend, "hiding place", 15f);
        hide.Alignment = TextAlignment.MiddleLeft;
        hide.RectTransform.Place(Anchor.Left, new Vector2(87f, 0f), new Vector2(80f, 22f));
    }

    /// <summary>The marker over the current step's place, with its name, distance and floor.</summary>
    private void BuildGuide(RectTransform items)
    {
        var pointer = Ui.CreateElement("ObjectivePointer", items);
        pointer.Place(Anchor.TopLeft, Vector2.Zero, new Vector2(240f, 90f));
        // Place anchored the marker to the top left corner; the pivot is then moved to its middle,
        // so a position measured from that corner sets the marker's centre. Without this it would
        // hang 120 units right and 45 below the place it marks.
        pointer.Pivot = Anchor.Center;
        var star = Ui.CreateImage("Star", pointer, "icon/star");
        star.Color = GuideColor;
        star.RaycastTarget = false;
        star.RectTransform.Place(Anchor.Center, new Vector2(0f, -22f), new Vector2(30f));
        var arrow = Ui.CreateImage("Arrow", pointer, "shape/arrow");
        arrow.Color = GuideColor;
        arrow.RaycastTarget = false;
        // Centred on the same point as the 30 unit star, 22 above the middle, with the label below
        // from 2 above the middle to 42 under it. Moving the star alone would leave the arrow
        // pointing from beside it.
        arrow.RectTransform.Place(Anchor.Center, new Vector2(0f, -22f), new Vector2(54f));
        arrow.RectTransform.Pivot = Anchor.Center;
        var label = Ui.CreateText("Label", pointer, "", 17f);
        label.RaycastTarget = false;
        label.Color = Color.White;
        label.RectTransform.Place(Anchor.Center, new Vector2(0f, 20f), new Vector2(240f, 44f));
        pointer.GameObject.SetActive(false);
        o.Guide = o.Root.AddComponent<ObjectiveGuide>(g =>
        {
            g.Pointer = pointer;
            g.Arrow = arrow.RectTransform;
            g.Label = label;
            g.Minimap = o.Minimap;
            g.FloorLabel = o.FloorLabel;
            g.FloorPlans = o.MinimapFloors;
        });
    }

    /// <summary>A small dot with a dark rim at the centre of the view, where the mouse looks and taps.</summary>
    private static void BuildCrosshair(RectTransform items)
    {
        var rim = Ui.CreatePanel("Crosshair", items, new Color(0f, 0f, 0f, 0.45f), 5f);
        rim.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(10f));
        // The dot and its rim lie exactly where the player aims and taps, above the look area. If
        // either took raycasts, it would swallow those presses.
        rim.RaycastTarget = false;
        var dot = Ui.CreatePanel("Dot", rim, new Color(1f, 1f, 1f, 0.9f), 3f);
        dot.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(5f));
        dot.RaycastTarget = false;
    }

    private void BuildOverlays(Canvas canvas)
    {
        var mode = Ui.CreatePanel("HideMode", canvas, new Color(0f, 0f, 0f, 0.25f));
        mode.RectTransform.Stretch();
        // The tint covers the whole canvas and was made after the buttons, so it must let presses
        // through, or the player could not leave hiding or look around. The red hit overlay
        // follows the same rule.
        mode.RaycastTarget = false;
        o.HideText = Ui.CreateText("HideText", mode, "", 26f);
        o.HideText.Color = Accent;
        o.HideText.RectTransform.Place(Anchor.Bottom, new Vector2(0f, -250f), new Vector2(700f, 40f));
        o.HideMode = mode.GameObject;
        o.HideMode.SetActive(false);

        var hit = Ui.CreatePanel("HitOverlay", canvas, new Color(0.8f, 0.05f, 0.05f, 0.35f));
        hit.RectTransform.Stretch();
        hit.RaycastTarget = false;
        var hitSound = Ui.CreateElement("HitSound", hit);
        // The source sits on a child of the overlay, so it is inactive while the overlay is and
        // wakes together with it. The overlay needs no separate call for its sound.
        hitSound.GameObject.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Pow); a.PlayOnAwake = true; });
        o.HitOverlay = hit.GameObject;
        o.HitOverlay.SetActive(false);

        var alert = Ui.CreateElement("Alert", canvas);
        alert.Place(Anchor.Top, new Vector2(0f, 90f), new Vector2(520f, 56f));
        var msg = Ui.CreatePanel("AlertMessage", alert, new Color(0.7f, 0.08f, 0.06f, 0.9f), 12f);
        msg.RectTransform.Stretch();
        msg.RaycastTarget = false;
        Ui.CreateText("Text", msg, "!  He heard something  !", 26f).RectTransform.Stretch();
        msg.GameObject.SetActive(false);
        var alertSound = Ui.CreateElement("AlertSound", alert);
        alertSound.GameObject.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Alert); a.PlayOnAwake = true; });
        alertSound.GameObject.SetActive(false);
        // The component is on the parent, which stays active, while the message and the sound are
        // separate children that start hidden. Each can be switched on or off without stopping the
        // component that does it.
        o.Alert = alert.GameObject.AddComponent<AlertIndicator>(a => { a.msg = msg.GameObject; a.AlertSOund = alertSound.GameObject; });
    }

    private void BuildPanels(Canvas canvas)
    {
        // the waiting background sits over the panels while the next mission is prepared; it types the briefing
        var waiting = Ui.CreatePanel("WaitingBG", canvas, new Color(0.03f, 0.04f, 0.07f, 1f));
        waiting.RectTransform.Stretch();
        waiting.GameObject.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Typing); a.Loop = true; a.Enabled = false; });
        var loading = Ui.CreateText("Loading", waiting, "Sneaking over to the house…", 30f);
        loading.RectTransform.Place(Anchor.Center, new Vector2(0f, -80f), new Vector2(900f, 50f));
        var typed = Ui.CreateText("Briefing", waiting, "", 26f);
        typed.Color = Accent;
        typed.RectTransform.Place(Anchor.Center, new Vector2(0f, 20f), new Vector2(900f, 140f));
        // Unlike the panels built below, this screen is left active when the method ends. The win,
        // fail and pause components are all given this one object, along with their own content
        // group.
        o.WaitingBackground = waiting.GameObject;

        var (win, winDesc) = Panel(canvas, "LevelWinScreen", "Prank pulled off!", new Color(0.35f, 0.85f, 0.45f));
        nextBriefing = Line(winDesc, "NextBriefing", "", new Vector2(0f, -40f), 22f);
        var next = PanelButton(winDesc, "NextButton", $"Next mission  [{Key(ControlIds.Next)}]", new Vector2(0f, 60f), GoColor, ControlIds.Next);
        // The two lower buttons are 260 wide and centred 150 to each side, so they cover 20 to 280
        // units from the middle. That leaves 40 between them and 40 to each edge of the 640 wide
        // panel.
        var home = PanelButton(winDesc, "HomeButton", $"Home  [{Key(ControlIds.Home)}]", new Vector2(-150f, 140f), null, ControlIds.Home);
        var winRetry = PanelButton(winDesc, "WinRetryButton", $"Replay  [{Key(ControlIds.Retry)}]", new Vector2(150f, 140f), null, ControlIds.Retry);
        win.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Sparkle); a.PlayOnAwake = true; a.Enabled = false; });
        // The component sits on the dimmed background, and Desc is the content group inside it, so
        // the content can be hidden without switching off the object the component runs on.
        // DescText is the line on the waiting screen, not one on this panel.
        o.Win = win.AddComponent<LevelComplete>(c => { c.waitBG = waiting.GameObject; c.Desc = winDesc; c.DescText = typed; c.Nextbtn = next.GameObject; c.Homebtn = home.GameObject; c.hudItem = o.Items; });
        home.GameObject.SetActive(true);
        next.OnClick.AddListener(() => o.Win.OnNextPressed());
        home.OnClick.AddListener(() => o.Win.OnHomePressed());
        winRetry.OnClick.AddListener(() => o.Win.OnRetryPressed());
        o.WinPanel = win;

        var (fail, failDesc) = Panel(canvas, "LevelFailScreen", "Caught!", new Color(0.95f, 0.35f, 0.3f));
        Line(failDesc, "FailText", "Mr. Pellwick got you this time.", new Vector2(0f, -40f), 24f);
        var retry = PanelButton(failDesc, "RetryButton", $"Try again  [{Key(ControlIds.Retry)}]", new Vector2(0f, 60f), GoColor, ControlIds.Retry);
        var failHome = PanelButton(failDesc, "FailHomeButton", $"Home  [{Key(ControlIds.Home)}]", new Vector2(0f, 140f), null, ControlIds.Home);
        o.Fail = fail.AddComponent<LevelFail>(f => { f.waitBG = waiting.GameObject; f.Desc = failDesc; f.hudItem = o.Items; });
        retry.OnClick.AddListener(() => o.Fail.OnRetryPressed());
        failHome.OnClick.AddListener(() => o.Fail.OnHomePressed());
        o.FailPanel = fail;

        var (pause, pauseDesc) = Panel(canvas, "PauseScreen", "Paused", Color.White);
        pauseBriefing = Line(pauseDesc, "Briefing", "", new Vector2(0f, -45f), 22f);
        var resume = PanelButton(pauseDesc, "ResumeButton", $"Resume  [{Key(ControlIds.Back)}]", new Vector2(0f, 50f), GoColor, ControlIds.Back);
        var pauseRetry = PanelButton(pauseDesc, "PauseRetryButton", $"Restart  [{Key(ControlIds.Retry)}]", new Vector2(-150f, 130f), null, ControlIds.Retry);
        var pauseHome = PanelButton(pauseDesc, "PauseHomeButton", $"Home  [{Key(ControlIds.Home)}]", new Vector2(150f, 130f), null, ControlIds.Home);
        pause.AddComponent<TimeSet>();
        o.Pause = pause.AddComponent<PauseScreen>(p => { p.hudItem = o.Items; p.waitBG = waiting.GameObject; p.Desc = pauseDesc; p.Joystick = o.Joystick.GameObject; });
        resume.OnClick.AddListener(() => o.Pause.OnResumePressed());
        pauseRetry.OnClick.AddListener(() => o.Pause.OnRetryPressed());
        // the panel holds the time at 0 while it is up; going home must let the time run, or the menu never loads
        pauseHome.OnClick.AddListener(() =>
        {
            if (pause.GetComponent<TimeSet>() is { } hold) hold.Enabled = false;
            o.Pause.OnHomePressed();
        });
        o.PausePanel = pause;

        var (rate, rateDesc) = Panel(canvas, "RateUsPanel", "Enjoying the pranks?", Accent, new Vector2(560f, 300f));
        Line(rateDesc, "RateText", "Give Pellwick Pranks a few stars!", new Vector2(0f, -20f), 22f);
        // Neither button of this panel has a control id, so no key is bound to them and their
        // labels name none.
        var rateNow = PanelButton(rateDesc, "RateButton", "Rate it", new Vector2(-130f, 80f), GoColor, null);
        var later = PanelButton(rateDesc, "LaterButton", "Later", new Vector2(130f, 80f), null, null);
        o.RateUsPanel = rate;

        // The tutorial stays up until he comes out of hiding; only its first, pausing, page covers the screen.
        // Once that is dismissed a note by the hide button is all that is left, so the prank can be watched.
        var hideTut = Ui.CreateElement("HideTutorialPanel", canvas).Stretch();
        var (hideDialog, hideDesc) = Panel(hideTut, "Dialog", "Hide!", Accent, new Vector2(600f, 300f));
        // Panel returns its object switched off. Here the parent is what gets shown and hidden, so
        // the dialog must be on already, or opening the tutorial would show an empty screen.
        hideDialog.SetActive(true);
        Line(hideDesc, "Text", $"He is coming! Press {Key(ControlIds.Hide)} to hide behind the hedge now, and {Key(ControlIds.Hide)} again later to come out.", new Vector2(0f, -10f), 22f);
        var gotIt = PanelButton(hideDesc, "HideTutorialOk", $"Hide now  [{Key(ControlIds.Hide)}]", new Vector2(0f, 90f), GoColor, ControlIds.Hide);
        var note = Ui.CreatePanel("Note", hideTut, PanelColor, 12f);
        note.RaycastTarget = false;
        // Its lower edge is 330 up, which clears the hide and door buttons, whose tops are at 200
        // + 110 = 310.
        note.RectTransform.Place(Anchor.BottomRight, new Vector2(-170f, -330f), new Vector2(360f, 70f));
        var noteText = Ui.CreateText("Text", note, $"Stay hidden and watch. Press {Key(ControlIds.Hide)} again to come out.", 18f);
        noteText.RectTransform.Stretch(12f, 6f, 12f, 6f);
        note.GameObject.SetActive(false); // built as it opens: on its first page
        hideTut.GameObject.AddComponent<TutorialPages>(t => { t.First = hideDialog; t.Then = note.GameObject; });
        // From here the parent alone decides whether the tutorial shows; the states of dialog and
        // note only say which page it is on. The line below needs WinPanel to exist, and it puts
        // the tutorial before the fail, pause and rate panels as well, since they follow the win
        // panel.
        hideTut.GameObject.SetActive(false);
        // under the result screens: a mission can end while its note is still up
        hideTut.Transform.SetSiblingIndex(o.WinPanel.Transform.GetSiblingIndex());
        o.HideTutorialPanel = hideTut.GameObject;
        var pointer = Ui.CreateImage("HideTutorialPointer", o.Items.GetComponent<RectTransform>()!, "shape/arrow");
        pointer.Color = Accent;
        pointer.RaycastTarget = false;
        // Lines up with the hide button: the arrow's right edge is 160 from the screen edge and
        // the button's left edge is 150, and their centres are 254 and 255 up. Move the two
        // together.
        pointer.RectTransform.Place(Anchor.BottomRight, new Vector2(-160f, -230f), new Vector2(48f));
        o.HideTutorialPointer = pointer.GameObject;
        o.HideTutorialPointer.SetActive(false);

        var (doorTut, doorDesc) = Panel(canvas, "DoorOpenTutorialPanel", "Doors", Accent, new Vector2(600f, 300f));
        Line(doorDesc, "Text", $"Press {Key(ControlIds.OpenDoor)} to open a door and {Key(ControlIds.CloseDoor)} to close it. He hears doors slam!", new Vector2(0f, -10f), 22f);
        var doorOpen = PanelButton(doorDesc, "DoorTutorialOpen", $"Open  [{Key(ControlIds.OpenDoor)}]", new Vector2(0f, 90f), GoColor, ControlIds.OpenDoor);
        o.DoorTutorialPanel = doorTut;

        rateNow.OnClick.AddListener(() => o.Hud.RateUsButtonPressed());
        later.OnClick.AddListener(() => o.Hud.HideRateUsPanel());
        // The button gets three handlers: one tells the HUD the lesson's pause is over, one turns
        // the page, and the last hides the player.
        gotIt.OnClick.AddListener(() => o.Hud.DisableHideTutorialPanel());
        gotIt.OnClick.AddListener(() => o.HideTutorialPanel.GetComponent<TutorialPages>()!.Next());
        // the lesson's button hides the player at once: he is in the hiding place, and the next page says he is hidden
        gotIt.OnClick.AddListener(() =>
        {
            // The round hide button and this dialog's button share the Hide id, so the player may
            // already be hidden when this runs; hidePlayer then stops a second HidePlayer. The
            // first test also fails if any parent is off, such as HUDItems, so nobody is hidden
            // while the controls are away.
            if (!o.HideButton.ActiveInHierarchy || AlertComponent.hidePlayer) return;
            GameObject.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.HidePlayer();
            // and, as the lesson's other steps do, eases the view round to him, so the prank is watched, not missed
            if (o.Hud.neighborObj is { } him) o.Hud.playerCam?.TurnTowards(him.Transform.Position + new Vector3(0f, 1.2f, 0f), 1f);
        });
        doorOpen.OnClick.AddListener(() => o.Hud.OpenDoor());
    }

    private void BuildCinematic(Canvas canvas)
    {
        var cine = Ui.CreateElement("CinematicCanvas", canvas).Stretch();
        var top = Ui.CreatePanel("BarTop", cine, Color.Black);
        // Both anchors have y at 0, the top edge, and x running from 0 to 1, so the bar follows
        // the canvas width. SizeDelta then adds nothing to that width and gives the height of 70.
        // The bottom bar does the same at y 1.
        top.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        top.RectTransform.Pivot = Anchor.Top;
        top.RectTransform.SizeDelta = new Vector2(0f, 70f);
        top.RaycastTarget = false;
        var bottom = Ui.CreatePanel("BarBottom", cine, Color.Black);
        bottom.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bottom.RectTransform.Pivot = Anchor.Bottom;
        bottom.RectTransform.SizeDelta = new Vector2(0f, 110f);
        bottom.RaycastTarget = false;
        o.CinematicText = Ui.CreateText("Objective", bottom, "", 26f);
        o.CinematicText.Color = Accent;
        // The side insets of 260 keep the text off the two buttons, each of which ends 24 + 210 =
        // 234 units in from its edge.
        o.CinematicText.RectTransform.Stretch(260f, 10f, 260f, 10f);
        var fast = Ui.CreateButton("FastForwardButton", bottom, $"Hold  [{Key(ControlIds.FastForward)}]  »", null, new Color(0.2f, 0.2f, 0.25f, 0.9f));
        fast.GetComponent<RectTransform>()!.Place(Anchor.Left, new Vector2(24f, 0f), new Vector2(210f, 56f));
        // These two buttons come straight from Ui.CreateButton, so the key binding and the
        // Register call, which RoundButton and PanelButton make themselves, have to be added by
        // hand.
        fast.GameObject.AddComponent<ControlBinding>(b => b.Id = ControlIds.FastForward);
        var skip = Ui.CreateButton("SkipButton", bottom, $"Skip  [{Key(ControlIds.Skip)}]", null, new Color(0.2f, 0.2f, 0.25f, 0.9f));
        skip.GetComponent<RectTransform>()!.Place(Anchor.Right, new Vector2(-24f, 0f), new Vector2(210f, 56f));
        skip.GameObject.AddComponent<ControlBinding>(b => b.Id = ControlIds.Skip);
        Register(fast);
        Register(skip);
        o.Cinematic = cine.GameObject.AddComponent<StartCinematicController>();
        // Fast forward works while held, so it follows press and release; skip is a single click
        // that calls EnableControls.
        fast.OnPress.AddListener(() => o.Cinematic.FastForwardDown());
        fast.OnRelease.AddListener(() => o.Cinematic.FastForwardUp());
        skip.OnClick.AddListener(() => o.Cinematic.EnableControls());
        o.CinematicCanvas = cine.GameObject;
        o.CinematicCanvas.SetActive(false);
    }

    private void WireHudButtons()
    {
        // The names must match those given in BuildPlayControls. Nothing checks them at compile
        // time, so renaming a button there means changing it here too.
        o.Buttons["PauseButton"].OnClick.AddListener(() => o.Hud.OnPausePressed());
        var router = o.Root.AddComponent<DoorButtonRouter>();
        o.Buttons["DoorOpenButton"].OnClick.AddListener(router.Open);
        o.Buttons["DoorCloseButton"].OnClick.AddListener(router.Close);
        o.Buttons["KeyUnlockButton"].OnClick.AddListener(router.Unlock);
    }

    /// <summary>A panel centred over a dimmed screen, with its title; the second object is its content group (the "Desc").</summary>
    private (GameObject Panel, GameObject Content) Panel(Component canvas, string name, string title, Color titleColor, Vector2? size = null)
    {
        // The background fills its parent and, unlike the overlays, keeps its raycast setting, so
        // it can catch presses meant for the controls behind it. The parent may be the canvas or
        // another element, as the hide tutorial does.
        var dim = Ui.CreatePanel(name, canvas, Dim);
        dim.RectTransform.Stretch();
        var content = Ui.CreatePanel("Desc", dim, PanelColor, 18f);
        content.RectTransform.Place(Anchor.Center, Vector2.Zero, size ?? new Vector2(640f, 420f));
        var heading = Ui.CreateText("Title", content, title, 40f);
        heading.Color = titleColor;
        heading.RectTransform.Place(Anchor.Top, new Vector2(0f, 22f), new Vector2(600f, 56f));
        dim.GameObject.SetActive(false);
        return (dim.GameObject, content.GameObject);
    }

    /// <summary>
    /// Centres a 560 by 100 text box on the panel, moved by offset. The text is returned for
    /// callers that fill it in later, as with the two briefings; the others drop it.
    /// </summary>
    private static Text Line(GameObject content, string name, string text, Vector2 offset, float size)
    {
        var t = Ui.CreateText(name, content.Transform.GetComponent<RectTransform>()!, text, size);
        t.RectTransform.Place(Anchor.Center, offset, new Vector2(560f, 100f));
        return t;
    }

    private Button PanelButton(GameObject content, string name, string label, Vector2 offset, Color? color, string? controlId)
    {
        var b = Ui.CreateButton(name, content.Transform.GetComponent<RectTransform>()!, label, null, color);
        b.GetComponent<RectTransform>()!.Place(Anchor.Center, offset, new Vector2(260f, 60f));
        // A null id leaves the button without a key; it can still be clicked and is still
        // registered.
        if (controlId != null) b.GameObject.AddComponent<ControlBinding>(c => c.Id = controlId);
        Register(b);
        return b;
    }

    /// <summary>A round icon button with the key that presses it written under the icon.</summary>
    private Button RoundButton(RectTransform parent, string name, string icon, string key, Vector2 anchor, Vector2 position, float size, string controlId, Color? color = null)
    {
        var b = Ui.CreateButton(name, parent, null, icon, color);
        var rt = b.GetComponent<RectTransform>()!;
        rt.Place(anchor, position, new Vector2(size));
        var background = b.GetComponent<Image>()!;
        // A radius of half the side turns the square image into a circle, whatever the size.
        background.CornerRadius = size * 0.5f;
        var iconImage = b.Transform.Find("Icon")!.GetComponent<RectTransform>()!;
        // The insets leave a square icon, 56 % of the button, pushed upwards to make room for the
        // key. At size 110 it is 61.6 wide and ends 22 below the centre; the key text, centred at
        // 55 - 16 = 39 and 22 high, starts at 28.
        iconImage.Stretch(size * 0.22f, size * 0.14f, size * 0.22f, size * 0.3f);
        KeyHint(b, key, new Vector2(0f, size * 0.5f - 16f));
        b.GameObject.AddComponent<ControlBinding>(c => c.Id = controlId);
        Register(b);
        return b;
    }

    /// <summary>The stick drawn for a desktop: the four walking keys as key caps that light while held. The stick is still
    /// there underneath (a drag on it walks, and hiding it stops the walking), but shows no ring or knob.</summary>
    private static void WalkKeys(MovementJoystick stick)
    {
        // Only the drawing goes: the image becomes fully transparent, while the object and its
        // stick component stay active, so drags still arrive.
        stick.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0f);
        stick.Handle?.GameObject.SetActive(false);
        const float cap = 58f, gap = 6f;
        // One step is 58 + 6 = 64 units, giving W above and A, S, D in a row with S on the stick's
        // centre. The row is 186 wide, inside the stick's 220. The enum is written Platform.Key
        // because plain Key is this class's own method.
        Cap(stick, "W", Platform.Key.W, Platform.Key.Up, new Vector2(0f, -cap - gap));
        Cap(stick, "A", Platform.Key.A, Platform.Key.Left, new Vector2(-cap - gap, 0f));
        Cap(stick, "S", Platform.Key.S, Platform.Key.Down, Vector2.Zero);
        Cap(stick, "D", Platform.Key.D, Platform.Key.Right, new Vector2(cap + gap, 0f));
        var hint = Ui.CreateText("WalkHint", stick, "walk", 17f);
        hint.Color = new Color(1f, 1f, 1f, 0.8f);
        hint.RaycastTarget = false;
        hint.RectTransform.Place(Anchor.Center, new Vector2(0f, cap * 0.5f + 18f), new Vector2(160f, 22f));

        static void Cap(Component parent, string label, Platform.Key key, Platform.Key alternative, Vector2 at)
        {
            var face = Ui.CreatePanel($"Key{label}", parent, KeyCap.Idle, 9f);
            // The cap, like its letter and the hint, ignores raycasts, so a drag that starts on it
            // reaches the stick underneath.
            face.RaycastTarget = false;
            face.RectTransform.Place(Anchor.Center, at, new Vector2(cap));
            var text = Ui.CreateText("Label", face, label, 26f);
            text.RaycastTarget = false;
            text.RectTransform.Stretch();
            face.GameObject.AddComponent<KeyCap>(k => { k.Key = key; k.Alternative = alternative; k.Face = face; });
        }
    }

    private static void KeyHint(Component parent, string key, Vector2 offset)
    {
        var t = Ui.CreateText("Key", parent, key, 17f);
        t.Color = new Color(1f, 1f, 1f, 0.9f);
        t.RectTransform.Place(Anchor.Center, offset, new Vector2(160f, 22f));
    }

    /// <summary>
    /// Stored under the object's name, so a second button with the same name would replace the
    /// first. Names therefore have to differ across panels, as RetryButton, WinRetryButton and
    /// PauseRetryButton do.
    /// </summary>
    private void Register(Button b) => o.Buttons[b.GameObject.Name] = b;

    /// <summary>The key cap of a control as the player's bindings have it.</summary>
    private string Key(string controlId) => KeyLabels.Of(world, controlId);
}
