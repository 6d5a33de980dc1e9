/*
 * Assembles the play scene in one pass, creating the objects and handing their components the
 * references they share. Build runs the steps in a fixed order, because later ones use what
 * earlier ones made: the letters need the wheel's places, the springs and the picture look up
 * chute walls and slots by name, and the controls need the shuffle and the first letter's manager.
 * UI_Manager is the common store, whose arrays of backdrops, markers and letter renderers are
 * filled along the way. Canvas coordinates are pixels with y growing downwards, and MainLayout.At
 * turns them into world positions.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The play scene: the theme's backdrop, the picture marker, the letter wheel with its drop
/// zone, the chute with its counting and landing triggers, the nine answer slots with their
/// step numbers, the little truck and its road, the score texts and the controls.
/// </summary>
public static class MainScene
{
    /// <summary>How many step numbers stand over the first slots, lit or unlit: the answer may be checked once that many letters are down.</summary>
    public const int Steps = 3;

    /// <summary>The way back to the picture grid.</summary>
    public const string BackButton = "Btn_Back";

    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        // Gravity belongs to the whole physics world, so a change here affects the truck's wheels
        // as well as the letters.
        world.Physics.Gravity = MainLayout.Gravity;
        Ui.Camera(world, Palette.Night, MainLayout.Camera);
        world.Create("Audio_Manager").Add<Audio_Manager>();

        // Created ahead of the rest because Marker, Texts and Letters write into its fields, and
        // MainPicture later reads the marker positions back from it.
        UI_Manager ui = world.Create("UI_Manager").Add<UI_Manager>();
        for (int t = 1; t <= 10; t++)
        {
            // Names count from 1 and the array from 0, so Theme_1 goes to Theme[0] and Theme_10 to
            // Theme[9]. All ten backdrops exist in the scene at once.
            ui.Theme[t - 1] = Ui.Backdrop(world, "Theme_" + t, Art.Backdrop(t)).GameObject;
        }

        Marker(world, ui);
        Texts(world, ui);

        GameObject canvas = world.Create("Canvas");
        canvas.Position = MainLayout.Camera;
        // The division by 6.5 is undone by a child whose local scale is 6.5: it then has a world
        // scale of LetterParked / PixelsPerUnit. The 6.5 must therefore change together with the
        // scale letters are given under this object.
        canvas.LocalScale = new Vector3(MainLayout.LetterParked / Ui.PixelsPerUnit / 6.5f, MainLayout.LetterParked / Ui.PixelsPerUnit / 6.5f, 1f);

        WheelParts wheel = Wheel(world);
        GameObject[] letters = Letters(world, wheel, canvas, ui);
        DropZone(world);
        Chute(world);
        // Has to follow Chute, since it finds Chute_Left and Chute_Right by name and throws when
        // either is absent.
        MainSprings.Build(world);

        // The shuffle gets the same letters array that every Letter_Manager holds, not a copy, so
        // replacing an entry would be seen by them all.
        Shuffle_Positions shuffle = world.Create("Shuffle_Positions").Add<Shuffle_Positions>();
        shuffle.Letters = letters;
        shuffle.X_Pos = wheel.Places;
        shuffle.Letters_Holder = wheel.Holder;

        // The stops come back in order P1 to P8, and the same array is already held by the truck's
        // controller.
        GameObject[] stops = MainTruck.Build(world);
        shuffle.P = stops;

        Controls(world, shuffle, letters[0].Require<Letter_Manager>());
        // Needs Marker and Chute to have run: it lines up the small pictures with the positions in
        // ui.V and throws if one of the slots it looks up by name is missing.
        MainPicture.Build(world, ui);
        MainHintPath.Build(world);
        MainCheck.Build(world, letters);
        MainClock.Build(world, shuffle);
    }

    /// <summary>
    /// What the letters and the shuffle need from the wheel. The holder and the nine places are all
    /// children of the wheel object, so they turn with it.
    /// </summary>
    private sealed record WheelParts(GameObject Holder, GameObject[] Places);

    /// <summary>
    /// Builds the guide, the wheel and its nine places. The guide is a separate root object with
    /// its own rotation component, so it does not inherit the wheel's turn.
    /// </summary>
    private static WheelParts Wheel(World world)
    {
        // The guide's arrows ring the wheel closely, leaving room for the theme's column on the left.
        Image(world, "Guide", null, MainLayout.Wheel.X, MainLayout.Wheel.Y, MainLayout.WheelSize + 52f, MainLayout.WheelSize + 52f, Art.Guide(), 8)
            .GameObject.Add<Rotate_Guide>();

        SpriteRenderer sprite = Image(world, "Wheel", null, MainLayout.Wheel.X, MainLayout.Wheel.Y, MainLayout.WheelSize, MainLayout.WheelSize, Art.Wheel(), 10);
        // Makes the wheel's picture a target for touches; the letters lie above it, on layer 20
        // against the wheel's 10.
        sprite.HitTarget = true;
        GameObject wheel = sprite.GameObject;
        Rotate_Letters spin = wheel.Add<Rotate_Letters>();
        spin.TargetWheel = wheel;
        spin.rotationSpeed = MainLayout.WheelTurnPerAxis;

        GameObject holder = world.Create("Letters_Holder", wheel);
        holder.LocalPosition = Vector3.Zero;
        // The 0.13 cancels the local scale Letters gives each letter: 0.13 times this scale is
        // LetterOnWheel / PixelsPerUnit. Change the two 0.13 values together or the letters change
        // size on the wheel.
        float holderScale = MainLayout.LetterOnWheel / Ui.PixelsPerUnit / 0.13f;
        holder.LocalScale = new Vector3(holderScale, holderScale, 1f);

        var places = new GameObject[9];
        for (int k = 0; k < 9; k++)
        {
            // Place 0 stands in the drop zone, at three o'clock; the others follow clockwise.
            float angle = -k * 40f * MathF.PI / 180f;
            // The sine is negated because angle is negative and canvas y grows downwards. For k =
            // 1 the angle is -40 degrees and the offset about (0.77, 0.64) times PlaceRadius, to
            // the lower right, which is one step clockwise. Nine steps of 40 degrees close the
            // circle.
            var offset = new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * MainLayout.PlaceRadius;
            places[k] = world.Create("X_Pos_" + (k + 1), wheel);
            places[k].Position = MainLayout.At(MainLayout.Wheel + offset);
        }

        return new WheelParts(holder, places);
    }

    /// <summary>
    /// Creates the nine letters on the wheel's places, then gives each its manager. Letter k is
    /// stored at the same index in the letters array, in ui.L and in ui.L_Sprites, and that shared
    /// index must be kept.
    /// </summary>
    private static GameObject[] Letters(World world, WheelParts wheel, GameObject canvas, UI_Manager ui)
    {
        var letters = new GameObject[9];
        // One table serves all nine letters, with 'a' at 0 and 'z' at 25. Since ui.L_Sprites[k]
        // refers to this same array for each k, changing an entry changes it for every letter.
        Sprite[] alphabet = new Sprite[26];
        for (int c = 0; c < 26; c++)
        {
            alphabet[c] = Art.Letter((char)('a' + c));
        }

        // Two bare points shared by all the letter managers: one on the chute's middle line at the
        // release height, the other level with the drop zone's centre across the canvas but at the
        // drop line's height.
        GameObject target = world.Create("Target_Pos");
        target.Position = MainLayout.At(MainLayout.ChuteX, MainLayout.ReleaseY);
        GameObject dropLine = world.Create("Drop_Index");
        dropLine.Position = MainLayout.At(MainLayout.DropZone.X, MainLayout.DropLineY);

        for (int k = 0; k < 9; k++)
        {
            GameObject letter = world.Create(WordPlayTags.LetterObject(k + 1), wheel.Holder);
            letter.Tag = WordPlayTags.Letter;
            letter.LocalScale = new Vector3(0.13f, 0.13f, 1f);
            letter.Position = wheel.Places[k].Position;
            SpriteRenderer sprite = letter.Add<SpriteRenderer>();
            // Every letter starts out showing 'a'; the real letter has to be set later through
            // ui.L and ui.L_Sprites.
            sprite.Sprite = alphabet[0];
            sprite.Layer = 20;
            sprite.Upright = true;
            Rigidbody body = letter.Add<Rigidbody>();
            // Without this the world's gravity would pull the letter's body down while it waits on
            // the wheel.
            body.GravityScale = 0f;
            BoxCollider box = letter.Add<BoxCollider>();
            box.Size = new Vector2(0.92f, 0.92f);
            letter.Add<FixedJoint>();
            TrailRenderer trail = letter.Add<TrailRenderer>();
            trail.Layer = 19;
            trail.Emitting = false;
            AudioSource spawn = letter.Add<AudioSource>();
            spawn.Clip = Sounds.LetterRelease;
            letters[k] = letter;
            ui.L[k] = sprite;
            ui.L_Sprites[k] = alphabet;
        }

        // A second pass, so that each manager is given an array in which all nine letters already
        // exist.
        for (int k = 0; k < 9; k++)
        {
            Letter_Manager manager = letters[k].Add<Letter_Manager>();
            manager.AS_Spawn_Letter = letters[k].Require<AudioSource>();
            manager.Letters = letters;
            manager.Target_Pos = target;
            manager.Drop_Index = dropLine;
            manager.canvas = canvas;
            // The name handler is registered ahead of the teleport handler; keep that order when
            // adding another.
            letters[k].Add<PressBinding>().OnPress(manager.Assign_Letter_Name).OnPress(manager.Teleport_Letter);
        }

        letters[0].Add<Letter_1_Frames>();
        return letters;
    }

    /// <summary>
    /// Builds the trigger circle at three o'clock of the wheel, its two-state circle and triangle,
    /// and the four wings around it. In both sprite pairs index 0 is the picture shown at the
    /// start.
    /// </summary>
    private static void DropZone(World world)
    {
        GameObject zone = world.Create("Green_Circle_Trigger");
        zone.Position = MainLayout.At(MainLayout.DropZone);

        CircleCollider trigger = zone.Add<CircleCollider>();
        // In world units, unlike the picture sizes below, which are canvas pixels. Resizing the
        // circle's picture does not resize the trigger.
        trigger.Radius = 2.6f;
        trigger.IsTrigger = true;

        Green_Circle_Trigger drop = zone.Add<Green_Circle_Trigger>();
        drop.Green_Circle_Sprites = [Art.DropCircle(false), Art.DropCircle(true)];
        drop.Green_Triangle_Sprites = [Art.DropTriangle(false), Art.DropTriangle(true)];
        drop.GreenCircle = Image(world, "GreenCircle", zone, MainLayout.DropZone.X, MainLayout.DropZone.Y, 104f, 104f, drop.Green_Circle_Sprites[0], 15);
        drop.GreenTriangle = Image(world, "GreenTriangle", zone, MainLayout.DropZone.X + 78f, MainLayout.DropZone.Y, 40f, 40f, drop.Green_Triangle_Sprites[0], 15);
        drop.GreenTriangle.GameObject.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The wings hang on a pivot at the zone's centre, so spinning this one object carries all
        // four round the circle. At 120 degrees a second a full turn takes three seconds.
        GameObject wings = world.Create("Wings", zone);
        wings.Position = zone.Position;
        TweenClip spin = wings.Add<TweenClip>();
        spin.Id = WordPlayTags.Wing_Rotation;
        spin.SpinDegreesPerSecond = -120f;
        for (int k = 0; k < 4; k++)
        {
            float a = k * 90f * MathF.PI / 180f;
            // For k = 1 the angle is 90 degrees and the wing sits 64 pixels below the centre,
            // because canvas y grows downwards. The steps therefore run clockwise, and the
            // matching turn of -k * 90 keeps each wing at the same angle to its radius.
            var p = MainLayout.DropZone + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 64f);
            SpriteRenderer wing = Image(world, "Circle_Wing_" + (k + 1), wings, p.X, p.Y, 40f, 20f, Art.Wing(), 14);
            wing.GameObject.LocalEulerAngles = new Vector3(0f, 0f, -k * 90f);
            wing.Color = new Rgba(204, 34, 41);
            drop.Circle_Wing[k] = wing;
        }
    }

    /// <summary>
    /// Builds the shaft, its two triggers, the answer slots and the step display. The walls stand
    /// 46 pixels either side of the middle and are 14 thick, which leaves 78 pixels clear; the
    /// triggers are 78 wide, so a letter cannot fall past beside them. The floor's 106 pixels reach
    /// both outer faces (2 * 46 + 14).
    /// </summary>
    private static void Chute(World world)
    {
        float x = MainLayout.ChuteX;
        Wall(world, "Chute_Left", x - 46f, MainLayout.ChuteTop + (MainLayout.ChuteBottom - MainLayout.ChuteTop) / 2f, 14f, MainLayout.ChuteBottom - MainLayout.ChuteTop);
        Wall(world, "Chute_Right", x + 46f, MainLayout.ChuteTop + (MainLayout.ChuteBottom - MainLayout.ChuteTop) / 2f, 14f, MainLayout.ChuteBottom - MainLayout.ChuteTop);
        Wall(world, "Chute_Floor", x, 490f, 106f, 16f);

        GameObject counter = MainLayout.TriggerBox(world, "Letters_Counter", x, MainLayout.CounterY, 78f, 16f);
        Letters_Counter count = counter.Add<Letters_Counter>();
        count.AS_Truck_Right = counter.Add<AudioSource>();
        count.AS_Truck_Right.Clip = Sounds.TruckOut;

        GameObject bottom = MainLayout.TriggerBox(world, "Bottom_Trigger", x, MainLayout.LandingY, 78f, 24f);
        Bottom_Trigger landing = bottom.Add<Bottom_Trigger>();
        landing.AS_Grounded_Letters = bottom.Add<AudioSource>();
        landing.AS_Grounded_Letters.Clip = Sounds.Landing;
        for (int v = 0; v < 10; v++)
        {
            // Declared inside the loop so each prefab's builder captures its own picture; a
            // variable shared by the loop would give all ten the last one.
            Sprite smoke = Art.Smoke(v);
            landing.Smoke[v] = new Prefab("Smoke_" + v, o =>
            {
                o.LocalScale = Vector3.One;
                SpriteRenderer s = o.Add<SpriteRenderer>();
                s.Sprite = smoke;
                s.Size = Ui.Size(90f, 90f);
                s.Layer = 30;
                o.Add<Puff>();
            });
        }

        for (int k = 1; k <= 9; k++)
        {
            SpriteRenderer slot = Image(world, "Slot_" + k, null, MainLayout.SlotX(k), MainLayout.SlotsY, 62f, 62f, Art.Slot(), 6);
            // A bare point at the slot's centre, handed to the landing trigger: Pos_1 is Pos[0]
            // and Pos_9 is Pos[8]. The slot's own name matters too, as MainPicture finds the slots
            // by it.
            GameObject pos = world.Create("Pos_" + k);
            pos.Position = slot.GameObject.Position;
            landing.Pos[k - 1] = pos;
        }

        StepNumbers(world, count);
        StepPointerAndBars(world);
    }

    /// <summary>
    /// Makes the numbers over the first slots and shares them out: number 1 goes to its own
    /// animation, 2 and 3 to the letter counter. The fixed indexes 0 to 2 mean that Steps below 3
    /// would run off the arrays, and a fourth number would have no component driving it.
    /// </summary>
    private static void StepNumbers(World world, Letters_Counter count)
    {
        var images = new UiImage[Steps];
        var sprites = new Sprite[Steps][];
        for (int n = 1; n <= Steps; n++)
        {
            sprites[n - 1] = [Art.StepNumber(n, false), Art.StepNumber(n, true)];
            // Each image starts with the picture at index 1 of its pair, the one made with true.
            images[n - 1] = ImageUi(world, "Number_" + n, MainLayout.SlotX(n), MainLayout.SlotsY - 62f, 44f, sprites[n - 1][1], 7);
        }

        Number_1_Animation one = world.Create("Number_1_Animation").Add<Number_1_Animation>();
        one.Number_1 = images[0];
        one.Number_1_Sprites = sprites[0];
        count.Number_2 = images[1];
        count.Number_2_Sprites = sprites[1];
        count.Number_3 = images[2];
        count.Number_3_Sprites = sprites[2];
    }

    /// <summary>
    /// Places the pointer under slot 1 and gives it and the bars their movements. One object
    /// carries several TweenClip components, so the Id is what tells them apart.
    /// </summary>
    private static void StepPointerAndBars(World world)
    {
        SpriteRenderer pointer = Image(world, "Step_Pointer", null, MainLayout.SlotX(1), MainLayout.SlotsY + 52f, 36f, 36f, Art.Marker(), 7);
        pointer.GameObject.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        for (int k = 0; k <= 9; k++)
        {
            TweenClip move = pointer.GameObject.Add<TweenClip>();
            move.Id = WordPlayTags.Move_Step(k);
            // Step k points at slot k + 1, so step 0 is slot 1 and step 8 is slot 9. Step 9 has no
            // slot of its own: Math.Min holds it at slot 9 and the extra 50 pixels move the
            // pointer beyond the row's centre line for that slot.
            move.Target = MainLayout.At(MainLayout.SlotX(Math.Min(k + 1, 9)) + (k == 9 ? 50f : 0f), MainLayout.SlotsY + 52f);
            move.Duration = 0.4f;
            move.Ease = Ease.QuintOut;
        }

        // The eight bars rise one by one as the word grows: bar k sits under the joint of slots
        // k and k + 1, so the letter parked on slot k + 1 touches it. A parked letter is static;
        // the bar is a body held in place, so the two still meet.
        for (int k = 1; k <= 8; k++)
        {
            float x = (MainLayout.SlotX(k) + MainLayout.SlotX(k + 1)) / 2f;
            SpriteRenderer bar = Image(world, WordPlayTags.Bar(k), null, x, MainLayout.SlotsY + 28f, 24f, 10f, Art.Bar(), 7);
            bar.GameObject.Add<Bar_Trigger>();
            bar.GameObject.Add<BoxCollider>().Size = Ui.Size(24f, 10f);
            bar.GameObject.Add<Rigidbody>().GravityScale = 0f;
            bar.GameObject.Add<FixedJoint>();
            // Taken once the bar is in place, so that the way up and the way back are measured
            // from the same point.
            Vector3 rest = bar.GameObject.Position;
            TweenClip up = bar.GameObject.Add<TweenClip>();
            up.Id = WordPlayTags.Bar(k);
            up.Target = rest + new Vector3(0f, 1.2f, 0f);
            up.Ease = Ease.BackOut;
            TweenClip back = bar.GameObject.Add<TweenClip>();
            back.Id = WordPlayTags.Bar_Back(k);
            back.Target = rest;
        }
    }

    /// <summary>
    /// Fills ui.V with the twenty theme markers from top to bottom. Twenty dots have nineteen gaps,
    /// hence the division by 19: k = 1 falls on MarkerTop and k = 20 exactly on MarkerBottom. The
    /// driver starts on the first dot.
    /// </summary>
    private static void Marker(World world, UI_Manager ui)
    {
        for (int k = 1; k <= 20; k++)
        {
            float y = MainLayout.MarkerTop + ((k - 1) * (MainLayout.MarkerBottom - MainLayout.MarkerTop) / 19f);
            SpriteRenderer dot = Image(world, "V" + k, null, MainLayout.MarkerX, y, 10f, 10f, null, 4);
            dot.Round = true;
            dot.Color = new Rgba(255, 255, 255, 110);
            ui.V[k - 1] = dot.GameObject;
        }

        ui.Driver_Themes = Image(world, "Driver_Themes", null, MainLayout.MarkerX, MainLayout.MarkerTop, 34f, 34f, Art.Marker(), 5).GameObject;
    }

    /// <summary>
    /// Draws the board on layer 39 and its texts on 40, above it. The x values 170, 300 and 430
    /// appear both in the label table and in the three value texts, so a column moves only if both
    /// are changed.
    /// </summary>
    private static void Texts(World world, UI_Manager ui)
    {
        Ui.Image(world, "Score_Board", null, 300f, 46f, 420f, 84f, Art.Panel(Palette.Purple), 39, new Rgba(255, 255, 255, 225));
        (string Label, float X)[] columns = [("Score", 170f), ("Lives", 300f), ("Best", 430f)];
        for (int c = 0; c < columns.Length; c++)
        {
            Text(world, columns[c].Label + "_Label", columns[c].X, 26f, columns[c].Label, 22f, 40);
        }

        ui.CurrentScore = Text(world, "CurrentScore", 170f, 60f, "0000", 38f, 40);
        ui.CurrentLives = Text(world, "CurrentLives", 300f, 60f, "3", 38f, 40);
        ui.HighScoreText = Text(world, "HighScoreText", 430f, 60f, "0000", 38f, 40);
    }

    /// <summary>
    /// Connects the buttons to the play. It relies on Wheel having run, because the lookup of
    /// "Wheel" at the end is not checked for null.
    /// </summary>
    private static void Controls(World world, Shuffle_Positions shuffle, Letter_Manager first)
    {
        UiButton restart = IconButtonAt(world, "Btn_Restart", 120f, 660f, Palette.Orange, IconKind.Restart).OnClick(shuffle.Restart_Game);
        // The button is bound to the first letter's manager whichever letter stands in the drop
        // zone; that manager can reach the others through its Letters array.
        IconButtonAt(world, "Btn_Shoot", 215f, 660f, Palette.Blue, IconKind.Shoot).OnClick(first.ShootTheLetter);

        // Back to the picture grid, apart from the play's buttons so it is not pressed for one of them.
        Navigation nav = world.Create("Navigation").Add<Navigation>();
        IconButtonAt(world, BackButton, 470f, 660f, Palette.Teal, IconKind.Back).OnClick(nav.GoToMenu_2);
        world.Create("Attempt_Reset").Add<AttemptReset>();

        WaitCue cue = world.Create("Wait_Cue").Add<WaitCue>();
        cue.Faded = [world.Find("Wheel")!.Add<CanvasGroup>(), restart.GameObject.Add<CanvasGroup>()];
    }

    /// <summary>
    /// A wall has a collider of the same size as its picture and no Rigidbody. The picture follows
    /// the longer side: the 14-pixel-wide chute walls pass true to Art.Wall, the 106 by 16 floor
    /// false.
    /// </summary>
    private static void Wall(World world, string name, float x, float y, float width, float height)
    {
        SpriteRenderer wall = Image(world, name, null, x, y, width, height, Art.Wall(height > width), 12);
        wall.GameObject.Add<BoxCollider>().Size = Ui.Size(width, height);
    }

    private static SpriteRenderer Image(World world, string name, GameObject? parent, float x, float y, float width, float height, Sprite? sprite, int layer) =>
        MainLayout.Sprite(world, name, parent, x, y, width, height, sprite, layer);

    // The step numbers lie under the play field's pieces, on the canvas behind the scene.
    private static UiImage ImageUi(World world, string name, float x, float y, float size, Sprite sprite, int layer) =>
        Ui.Image(world, name, null, x, y, size, size, sprite, layer, canvasOrder: Ui.BehindScene);

    private static UiText Text(World world, string name, float x, float y, string text, float height, int layer) =>
        Ui.Text(world, name, null, x, y, text, height, layer, Palette.Cream);

    private static UiButton IconButtonAt(World world, string name, float x, float y, Rgba color, IconKind icon) =>
        Ui.IconButton(world, name, null, x, y, 78f, color, icon, 40);
}
