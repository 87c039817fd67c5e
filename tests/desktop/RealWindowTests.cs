/*
 * Checks the window, the input path and the renderer by what comes out of them: events heard by a
 * node, pixels read back, and counts of textures and frames. xUnit builds the class anew for each
 * test, so each has its own window, renderer and stage. Tests of a screen fill the canvas and then
 * draw through Capture, which renders a picture of a given size, through Renderer.Draw, or through
 * a GameLoop, which adds input and time. Positions are design pixels from the centre with y
 * upwards, while At counts picture pixels from the top left.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The real window and renderer in this process, so that what arrives and what is drawn can be looked at.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Half the design screen of 1920 by 1080, so a window pixel is two design pixels and there are
    /// no bars. Design point (x, y) falls at pixel (480 + x / 2, 270 - y / 2).
    /// </summary>
    private static readonly ScreenSize Size = new(960, 540);

    private readonly StageDriver _game = StageDriver.Bare();
    /// <summary>
    /// With takesStills a frame that is drawn has its pictures painted first, so one Capture is
    /// enough. Tests of painting in the background make a renderer without it.
    /// </summary>
    private readonly Renderer _renderer = new(takesStills: true);
    private readonly Window _window;
    private readonly RealInput _input;
    private readonly Canvas _canvas;

    public RealWindowTests(VirtualDisplay display)
    {
        // Comes before the window is made, which is given no display and so opens on the default
        // one.
        display.MakeDefault();
        _window = new Window("Test", Size);
        _input = new RealInput(display, Environment.ProcessId);
        _canvas = _game.Scene.Add(new Canvas());
    }

    /// <summary>
    /// The renderer goes before the window because its textures live in the window's graphics
    /// context.
    /// </summary>
    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void RealInputReachesTheGameEvenWithinOneFrameAndThroughALetterbox()
    {
        var spot = new Vector2(600, 400);
        var probe = _canvas.Add(new Probe { Position = spot, Size = new Vector2(40), BlocksPointer = true });
        // Keys go to the focused node; the pointer finds the probe by its place.
        _game.Stage.Input.Focus = probe;
        var loop = new GameLoop(_game.Stage, _window, _renderer);

        Expect(() => _input.Click(spot), "down", "up", "click");
        Expect(_input.TurnWheelUp, "wheel 1");
        Expect(() => _input.Press("Escape"), "Escape");
        Expect(_input.ClickBackButton, "Escape");
        Expect(_input.HoldBackButton, "Escape");
        // Plays no frame itself, so whatever the release causes is heard in the next Expect. That
        // one allows just "a", which shows that the back button acts on its press and not again on
        // its release.
        _input.ReleaseBackButton();
        Expect(() => _input.Press("a"), "a");
        // At 700 by 900 the scale is 700 / 1920, about 0.365, with bars above and below. The spot
        // (600, 400) then lies at window pixel (568, 304), which the game must turn back into the
        // same design point.
        _input.Resize(new ScreenSize(700, 900));
        Expect(() => _input.PressAt(spot), "down");
        // Released at the centre, far off the probe: the node that took the press still hears the
        // release, but no click.
        Expect(() => _input.ReleaseAt(Vector2.Zero), "up");

        void Expect(Action send, params string[] events)
        {
            probe.Heard.Clear();
            send();
            // The system may deliver input after xdotool has returned, so frames are played until
            // enough events have come, 1000 at the most.
            for (var frames = 0; frames < 1000 && probe.Heard.Count < events.Length; frames++)
                loop.PlayFrame(0.01f);
            // One frame more lets a surplus event arrive, which the exact comparison then catches.
            loop.PlayFrame(0.01f);
            Assert.Equal(events, probe.Heard);
        }
    }

    [Fact]
    public void ColoursBlendAndClipInsideTheLetterbox()
    {
        // Twice the design screen in size, so the colour would spill over the bars if drawing were
        // not clipped to the letterbox.
        _canvas.Add(new Solid(Color.Parse("#ff0000")) { Size = Screen.Size * 2 });
        _canvas.Add(new Solid(Color.Parse("#0000ff")) { Size = Screen.Size * 2 });
        _canvas.Add(new Solid(new Color(1, 0, 0, 0.6f)) { Position = new(-600, 300), Size = new Vector2(100) });
        _canvas.Add(new Sprite("beads/red") { Position = new(-600, -300), IsAdditive = true });
        // The white child is as large as the screen but shows through its parent's 100 by 100
        // alone, 25 pixels to each side of the centre: columns 455 to 504.
        _canvas.Add(new Node { Size = new Vector2(100), ClipsChildren = true }).Add(new Solid(Color.White) { Size = Screen.Size });

        // The scale stays one half, so the screen fills 540 of the 740 rows and each bar takes
        // 100: row 99 is black, row 100 is the picture's first, and the centre is on row 370.
        using var picture = Capture(new ScreenSize(960, 740));
        Assert.Equal((0, 0, 0), At(picture, 480, 99));
        Assert.Equal((0, 0, 255), At(picture, 480, 100));
        // Red at 0.6 over opaque blue: 0.6 × 255 = 153 of red and 0.4 × 255 = 102 of blue.
        Assert.Equal((153, 0, 102), At(picture, 180, 220));
        Assert.True(At(picture, 180, 520) is ( > 150, _, 255));
        Assert.Equal((255, 255, 255), At(picture, 504, 370));
        Assert.Equal((0, 0, 255), At(picture, 505, 370));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 255)]
    public void WhatTwoOpaqueHalvesLeaveUncoveredStillShows(float gap, int red)
    {
        // Neither half hides the red alone. With a gap of 0 they meet at x = 0 and hide it
        // together; with 6 each ends 6 design pixels short of the centre, which leaves pixels 477
        // to 482 red.
        _canvas.Add(new Solid(Color.Parse("#ff0000")) { Size = Screen.Size });
        _canvas.Add(new Solid(Color.Parse("#00ff00")) { Size = new(960 - gap, 1080), Position = new(-480 - gap / 2, 0) });
        _canvas.Add(new Solid(Color.Parse("#00ff00")) { Size = new(960 - gap, 1080), Position = new(480 + gap / 2, 0) });

        using var picture = Capture(Size);
        Assert.Equal((red, 255 - red, 0), At(picture, 480, 270));
        Assert.Equal((0, 255, 0), At(picture, 100, 270));
    }

    [Fact]
    public void WhatLiesWhollyBehindABoardOfOpaqueCellsIsLeftOutAndWhatLiesPartlyBehindIsDrawnAroundIt()
    {
        // Cells whose edges fall between pixels, as a board's do in most windows: none hides a whole pixel column at its side.
        const float Cell = 70.3f;
        var (backdrop, hidden, peeking) = (Color.Parse("#0000ff"), Color.Parse("#ff0000"), Color.Parse("#ffff00"));
        _canvas.Add(new Solid(backdrop) { Size = Screen.Size });
        // At 500 a side it lies wholly under the board's 632.7, though no single cell covers it.
        _canvas.Add(new Solid(hidden) { Size = new(500) });
        // Centred on the board's right edge: half lies under the cells, and the other 50 design
        // pixels, 25 in the window, stick out.
        _canvas.Add(new Solid(peeking) { Size = new(100), Position = new(4.5f * Cell, 0) });
        for (var row = 0; row < 9; row++)
        {
            for (var column = 0; column < 9; column++)
            {
                var tint = (row + column) % 2 == 0 ? Color.Parse("#00ff00") : Color.Parse("#ffffff");
                _canvas.Add(new Solid(tint) { Size = new(Cell), Position = new(Cell * (column - 4), Cell * (row - 4)) });
            }
        }

        using var picture = Capture(Size);
        var drawn = _renderer.Drawn.ToList();
        Assert.DoesNotContain(drawn, each => each.Quad.Tint == hidden);
        var board = 9 * Cell / 2;
        // The backdrop is drawn with a hole where the board lies. The board is 316.35 window
        // pixels a side; the hole may fall short of that by two, but must not reach past it, or
        // the backdrop would be missing beside the board.
        Assert.InRange(Damage.Area(drawn.Single(each => each.Quad.Tint == backdrop).LeftOut), (board - 2) * (board - 2), board * board);
        Assert.All(drawn.Where(each => each.Quad.Tint != backdrop), each => Assert.True(each.LeftOut.IsEmpty));

        // It looks as if all had been drawn: the backdrop up to the board's edge, the picture that peeks out beside it, and no seam.
        var (left, top) = ((int)(480 - board / 2), (int)(270 - board / 2));
        Assert.Equal((0, 0, 255), At(picture, left - 1, 270));
        Assert.Equal((255, 255, 0), At(picture, (int)(480 + board / 2) + 2, 270));
        // The eight inner seams lie 35.15 pixels apart. The first is at 356.975, and pixel 357 is
        // looked at, 36 on from column 321; blue there would be the backdrop showing between two
        // cells.
        foreach (var seam in Enumerable.Range(1, 8).Select(cell => (int)(cell * Cell / 2) + 1))
        {
            Assert.NotEqual((0, 0, 255), At(picture, left + seam, top + 5));
            Assert.NotEqual((0, 0, 255), At(picture, left + 5, top + seam));
        }
    }

    [Fact]
    public void ANineSliceHasNoSeams()
    {
        _canvas.Add(new Solid(Color.Parse("#ff00ff")) { Size = Screen.Size });
        // The fractions in position and size put edges between pixels, where a gap between two
        // slices would show.
        _canvas.Add(new Sprite("kit/card") { Position = new(0.7f, 0.3f), Size = new(1001.3f, 603.7f) });

        // The card's face is cream, so wherever the magenta shows through it there is too little green.
        using var picture = Capture(Size);
        // The card takes about 500 by 302 pixels. The loops stay at least 22 pixels inside its
        // edge, so that the rim is not taken for a seam.
        for (var y = 270 - 125; y < 270 + 125; y++)
        {
            for (var x = 480 - 228; x < 480 + 228; x++)
                Assert.True(At(picture, x, y).Green > 200, $"Seam at {x}, {y}.");
        }
    }

    [Theory]
    [InlineData("effects/ring", 4)]
    [InlineData("effects/flash", 4)]
    [InlineData("kit/round-button", 4)]
    [InlineData("town/buildings/hotel-site-0", 0.6f)]
    [InlineData("town/roads/walk-08", 4)]
    public void APictureThatIsRoundOrNoRectangleLosesNoInkByBeingTrimmed(string name, float enlarged)
    {
        var sprite = _canvas.Add(new Sprite(name));
        sprite.Size *= enlarged;

        // The reference is the whole picture, painted at the size that it takes in the window,
        // half its design size.
        using var painted = Pixmap.Of(new SvgPicture(sprite.Asset!), (int)sprite.Size.X / 2, (int)sprite.Size.Y / 2);
        using var drawn = Capture(Size);
        // Nothing else is drawn, so the sum of red measures the picture's ink. A corner cut off by
        // the trimming would lower it, and 0.2 % is all that is allowed.
        Assert.InRange(Red(drawn) / Red(painted), 0.998, 1.002);

        static double Red(Pixmap picture) => picture.Pixels.ToArray().Sum(pixel => (double)(byte)pixel);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(40, false)]
    public void LightsShrinkOnlyInACrowd(int count, bool reachesFar)
    {
        for (var i = 0; i < count; i++)
            _canvas.Add(new Sprite("effects/glow") { Size = new Vector2(1000), IsAdditive = true });

        using var picture = Capture(Size);
        // A light of 1000 design pixels has a radius of 250 in the window, so a lone one must
        // reach 180 pixels out. Forty are each drawn smaller and leave that pixel black, yet the
        // centre stays bright in both cases.
        Assert.Equal(reachesFar, At(picture, 480 + 180, 270).Red > 0);
        Assert.True(At(picture, 480, 270).Red > 240);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void TextIsDrawnPixelForPixel(int width, int height)
    {
        const string sentence = "سلام Sara! مرحلهٔ 12 را می‌توانی با (25) حرکت ببری.";
        var label = _canvas.Add(new Label(sentence, new TextStyle(50, Color.White)) { Position = new(0.4f, 0.6f), Size = new(1500, 100) });
        var text = new Typesetter(FontSet.FromSystem()).Set(sentence, label.TextStyle, label.Size);
        // The text's extent in design pixels is brought to window pixels: by 2/3 at a width of
        // 1280 and by 4/3 at 2560.
        var pixels = Vector2.Round(text.Size * width / Screen.Width);

        using var painted = Pixmap.Of(text, (int)pixels.X, (int)pixels.Y);
        using var drawn = Capture(new ScreenSize(width, height));
        // Counts the pixels of full, opaque white. Resampled text would have greys in place of
        // many of them, so the count would stray from the reference.
        Assert.InRange(drawn.Pixels.Count(uint.MaxValue) / (double)painted.Pixels.Count(uint.MaxValue), 0.99, 1.01);
    }

    [Fact]
    public void AFlippedSpriteAmongThousandsIsDrawnMirroredAndTinted()
    {
        var world = _game.Scene.Add(new CullingGroup());
        for (var i = 0; i < 5000; i++)
            world.Add(new Sprite("beads/blue") { Position = new(40 + i % 100, i / 100) });
        var parrot = world.Add(new Sprite("parrot/head") { Size = new(2) });
        using var upright = Capture(Size);
        (parrot.FlipX, parrot.Tint) = (true, new Color(1, 0.5f, 1));
        using var flipped = Capture(Size);

        var area = parrot.ScreenBounds;
        // Two pixels are taken off at each side, which keeps the blended edge out of the
        // comparison.
        var (left, right) = ((int)(480 + area.Min.X / 2) + 2, (int)(480 + area.Max.X / 2) - 2);
        var (mirrorDiffers, mismatches, pixels) = (0, 0, 0);
        for (var y = 270 - 40; y < 270 + 40; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // Pixels x and left + right - 1 - x are mirror images: in a picture centred on the
                // line between columns 479 and 480, pixel 480 pairs with 479.
                var (shown, mirrored) = (At(flipped, x, y), At(upright, left + right - 1 - x, y));
                // The backdrop is not tinted: only the parrot's own pixels are compared.
                if (mirrored.Red < 100)
                    continue;

                pixels++;
                mirrorDiffers += At(upright, x, y) != mirrored ? 1 : 0;
                // The tint (1, 0.5, 1) leaves red alone and halves green; 8 levels are allowed for
                // rounding and filtering.
                mismatches += Math.Abs(shown.Red - mirrored.Red) > 8 || Math.Abs(shown.Green - mirrored.Green / 2) > 8 ? 1 : 0;
            }
        }

        // Guards the test itself: a picture that is its own mirror image would pass without any
        // flip.
        Assert.True(mirrorDiffers > pixels / 20, "The picture looks the same mirrored, so it shows nothing.");
        Assert.True(mismatches < pixels / 100, $"{mismatches} of {pixels} pixels are not the mirror image, halved in green.");
    }

    [Fact]
    public unsafe void AnAtlasGrowsOnlyAsFarAsItsPicturesReachAndKeepsThemAsItGrows()
    {
        // Two pictures a row, each 32 rows high with its frame: twenty of them reach 320 rows down, past the first rows three times.
        using var atlas = new Sheet(64, 4096);
        // Each picture is opaque and has a red of its own, 10, 22 and so on up to 238, so two
        // areas that were mixed up show in the values.
        var pictures = Enumerable.Range(0, 20).Select(i => Filled(30, 30, 0xff000000u | (uint)(i * 12 + 10))).ToList();
        // The areas are handed out while the atlas is still growing and are read back after the
        // last growth, so what was added earlier must stay in its place.
        var areas = pictures.Select(picture => atlas.Add(picture)!.Value).ToList();

        Assert.Equal(320, atlas.Texture.Height);
        var texels = (uint*)Raylib_cs.Rlgl.ReadTexturePixels(atlas.Texture.Id, 64, 512, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        try
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                var (x, y) = ((int)areas[i].Min.X, (int)areas[i].Min.Y);
                Assert.Equal((30, 30), ((int)areas[i].Size.X, (int)areas[i].Size.Y));
                // The first texel of the 30 by 30 area, and below it the last. A row holds 64
                // texels, so (x, y) is at y * 64 + x.
                Assert.Equal(pictures[i].Pixels[0], texels[(y * 64) + x]);
                Assert.Equal(pictures[i].Pixels[0], texels[((y + 29) * 64) + x + 29]);
            }
        }
        finally
        {
            // Raylib allocated the texels out of the garbage collector's reach, so they are freed
            // by hand, also when an assertion fails.
            Raylib_cs.Raylib.MemFree(texels);
            pictures.ForEach(picture => picture.Dispose());
        }
    }

    [Fact]
    public void FromTheStartOfASceneChangeTillTheNextSceneHasBeenUpForThreeSecondsNothingIsPaintedAhead()
    {
        string[] names = ["map", "level"];
        using var game = StageDriver.Bare(null, [.. names.Select(name => new SceneDefinition(name, _ => { }, UsesProject: false))]);
        var loop = new GameLoop(game.Stage, _window, _renderer);
        Assert.False(HeldAfter(seconds: 1));

        // A loading screen begins to shut over the map, and asks for the level once it is shut.
        game.Stage.Scenes.BeginChange();
        Assert.True(HeldAfter(seconds: 1));
        var load = game.Stage.Scenes.LoadAsync("level");
        Assert.True(HeldAfter(seconds: 1 / 60f));
        Assert.False(load.IsDone);
        // The calls run from left to right and each moves the time on. After 1/60 + 2.9 s the
        // level has been up for less than three seconds; the next 0.2 s carry it past them, and
        // painting ahead may go on.
        Assert.Equal([true, true, false], [HeldAfter(seconds: 1 / 60f), HeldAfter(seconds: 2.9f), HeldAfter(seconds: 0.2f)]);

        // A scene that is loaded at once, with no loading screen before it, as the first is behind the splash, holds nothing back.
        game.Stage.Scenes.Load("map");
        Assert.Equal([false, false], [HeldAfter(seconds: 1 / 60f), HeldAfter(seconds: 1 / 60f)]);

        // Plays one frame and then reports the given time to the loop as passed, so the test
        // covers seconds without waiting for them.
        bool HeldAfter(float seconds)
        {
            loop.PlayFrame(1 / 60f);
            loop.AfterFrame(seconds);
            return _renderer.HoldsPaintingAhead;
        }
    }

    [Fact]
    public void ASettledScreenKeepsOnlyThePicturesThatItShowsAndOneLetGoComesBackAlike()
    {
        var backdrop = _canvas.Add(new Sprite("backdrops/island") { Size = Screen.Size });
        _canvas.Add(new Sprite("beads/red") { Size = new(300) });
        using var before = Capture(Size);
        var shown = _renderer.Textures.Bytes;

        backdrop.IsActive = false;
        // A frame without the backdrop has to be drawn before the tidy, which goes by what the
        // screen shows.
        Capture(Size).Dispose();
        _renderer.Tidy();
        // At least a backdrop's worth of texture must go: 960 × 540 pixels of 4 bytes, or
        // 2,073,600 bytes.
        Assert.True(_renderer.Textures.Bytes <= shown - (4 * Size.Width * Size.Height), $"{shown} bytes, then {_renderer.Textures.Bytes}");

        backdrop.IsActive = true;
        using var after = Capture(Size);
        Assert.True(before.Pixels.SequenceEqual(after.Pixels));
    }

    [Fact]
    public void ASecondIntoANewScreenThePicturesOfTheScreensBeforeTheLastOneAreLetGoAndComeBackAlike()
    {
        // The map, a level and the next level, each with a backdrop of its own, gone through faster than the memory's tidy is due.
        string[] names = ["island", "beach", "night"];
        using var game = StageDriver.Bare(null, [.. names.Select(name => new SceneDefinition(name, _ => { }, UsesProject: false))]);
        var loop = new GameLoop(game.Stage, _window, _renderer);
        var held = new List<(long Before, long After)>();
        var shown = new List<Pixmap>();
        foreach (var name in names)
        {
            if (name != names[0])
                game.Stage.Scenes.Load(name);
            // Lets the scene come up with no time counted, so the two halves of the second below
            // both fall after the backdrop was added.
            loop.PlayFrame(1 / 60f);
            loop.AfterFrame(seconds: 0);
            game.Scene.Add(new Sprite($"backdrops/{name}") { Size = Screen.Size });
            loop.PlayFrame(1 / 60f);
            loop.AfterFrame(seconds: 0.5);
            shown.Add(_window.ReadPicture());
            var before = _renderer.Textures.Bytes;
            loop.PlayFrame(1 / 60f);
            loop.AfterFrame(seconds: 0.5);
            held.Add((before, _renderer.Textures.Bytes));
        }

        // One backdrop is the unit. On the third screen all three are held at half a second; at a
        // full one the first scene's has gone and the previous scene's stays, hence 3 and then 2.
        var backdrop = held[0].Before;
        Assert.Equal([(backdrop, backdrop), (2 * backdrop, 2 * backdrop), (3 * backdrop, 2 * backdrop)], held);

        game.Stage.Scenes.Load(names[0]);
        loop.PlayFrame(1 / 60f);
        game.Scene.Add(new Sprite($"backdrops/{names[0]}") { Size = Screen.Size });
        loop.PlayFrame(1 / 60f);
        using var again = _window.ReadPicture();
        Assert.True(shown[0].Pixels.SequenceEqual(again.Pixels));
        shown.ForEach(picture => picture.Dispose());
    }

    [Fact]
    public void AnAtlasOfWhichASettledScreenShowsLittleIsCopiedSmallerAndWhatItShowsLooksTheSame()
    {
        // Forty pictures, ten to a screen, fill one atlas some eight hundred rows deep; the last screen shows two of them, in one row.
        var names = ContentStore.Default.List("art", ".svg")
            .Where(name => name.StartsWith("obstacles/", StringComparison.Ordinal) || name.StartsWith("board/", StringComparison.Ordinal))
            .Take(40);
        // Five columns 400 apart and two rows hold the ten pictures of a screen, each 380 in size,
        // so none overlaps another.
        var sprites = names.Select((name, i) => _canvas.Add(new Sprite(name)
        {
            Position = new(-800 + (i % 5 * 400), i % 10 < 5 ? -200 : 200),
            Size = new(380),
            IsActive = false,
        })).ToList();
        // Take gives fewer without complaint if there is less to take, and the atlas would then
        // not fill as the test needs.
        Assert.Equal(40, sprites.Count);
        foreach (var screen in sprites.Chunk(10))
        {
            Array.ForEach(screen, sprite => sprite.IsActive = true);
            Capture(Size).Dispose();
            Array.ForEach(screen, sprite => sprite.IsActive = false);
        }

        // This is a value tuple, so it keeps the bytes and the count of this moment whatever the
        // renderer does later.
        var filled = _renderer.Textures;
        sprites[3].IsActive = sprites[36].IsActive = true;
        using var before = Capture(Size);
        _renderer.Tidy();
        Assert.True(_renderer.Textures.Bytes * 2 < filled.Bytes, $"{filled.Bytes} bytes, then {_renderer.Textures.Bytes}");

        using var after = Capture(Size);
        Assert.True(before.Pixels.SequenceEqual(after.Pixels));
        // One atlas before and one after: the smaller copy has taken the place of the old texture
        // and does not lie beside it.
        Assert.Equal((1, 1), (filled.Count, _renderer.Textures.Count));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1500, 1700)]
    [InlineData(4400, -3300)]
    public void APictureManyWindowsLargeTakesTexturesOnlyForWhatIsSeenAndLooksAsIfPaintedWhole(int x, int y)
    {
        // A bank of cloud, shown a picture's pixel to a window's: some seventy windows of it, its soft edges over a plain colour.
        var cloud = ContentStore.Default.Sprite("town/clouds/zone-2");
        _canvas.Add(new Solid(Color.Parse("#305070")) { Size = Screen.Size });
        // Doubled in size and shown at a scale of one half, the picture has one pixel to each of
        // the window's, so the reference below is painted without scaling.
        _canvas.Add(new Sprite(cloud) { Position = new(x, y), Size = cloud.Size * 2 });
        using var drawn = Capture(Size);
        Assert.True(_renderer.Textures.Bytes <= 4 * (4 * Size.Width * Size.Height), $"{_renderer.Textures.Bytes} bytes");

        using var painted = new Pixmap(Size.Width, Size.Height);
        using (var canvas = painted.CreateCanvas())
        {
            canvas.Clear(new SkiaSharp.SKColor(0x30, 0x50, 0x70));
            // Moves the origin to the picture's top left corner in the window. Shown doubled, the
            // picture is cloud.Size.X design pixels from centre to edge, so its left edge is at x
            // - cloud.Size.X; adding 960 and halving gives the window's pixel. The y is subtracted
            // because it points up in design space.
            canvas.Translate((x - cloud.Size.X + (Screen.Width / 2)) / 2, ((Screen.Height / 2) - y - cloud.Size.Y) / 2);
            new SvgPicture(cloud).Paint(canvas);
        }

        var (inked, mismatches) = (0, 0);
        for (var row = 0; row < Size.Height; row++)
        {
            for (var column = 0; column < Size.Width; column++)
            {
                var (shown, meant) = (At(drawn, column, row), At(painted, column, row));
                inked += meant != (0x30, 0x50, 0x70) ? 1 : 0;
                mismatches += Math.Max(Math.Abs(shown.Red - meant.Red), Math.Abs(shown.Blue - meant.Blue)) > 6 ? 1 : 0;
            }
        }

        // More than 51,840 of the 518,400 pixels must be cloud, or agreement on the plain colour
        // alone would pass the test.
        Assert.True(inked > Size.Width * Size.Height / 10, $"Only {inked} pixels of cloud in view.");
        Assert.True(mismatches < inked / 500, $"{mismatches} of {inked} pixels differ from the picture painted whole.");
    }

    [Fact]
    public void TilesLeftOutOfViewAreFreedLongBeforeAPictureLeftAsLongAgo()
    {
        // Tiles of some 360 pixels a side, each a texture of its own, as the ground's are; and a backdrop, also one of its own.
        var cloud = ContentStore.Default.Sprite("town/clouds/zone-2");
        var bank = _canvas.Add(new Sprite(cloud) { Size = cloud.Size * 2.8f });
        var backdrop = _canvas.Add(new Sprite("backdrops/bazaar") { Size = Screen.Size / 2 });
        var list = new DrawList();
        Draw();
        // The backdrop has one texture, so the others belong to the bank.
        var tiles = _renderer.Textures.Count - 1;
        Assert.True(tiles >= 4, $"{tiles} tiles");

        bank.IsActive = backdrop.IsActive = false;
        // Both pictures stay out of view for 180 frames and Tidy is not called: drawing alone has
        // to let the tiles go.
        for (var frame = 0; frame < 180; frame++)
            Draw();
        // What remains is the backdrop's 480 × 270 pixels of 4 bytes, in one texture.
        Assert.Equal((4L * 480 * 270, 1), _renderer.Textures);

        void Draw()
        {
            _game.Stage.Draw(list);
            _renderer.Draw(list, _window.Letterbox);
        }
    }

    [Fact]
    public void APictureLargerThanTheWindowIsPaintedOnlyWhereItIsInViewButABackdropIsPaintedWhole()
    {
        // A locked area's veil half again as large as the window, of which a corner is in view, as a close view of the town shows one.
        var veil = ContentStore.Default.Sprite("town/area/veil-8");
        // Makes the veil's area one and a half times the screen's, whatever its proportions: a
        // factor on both sides is squared in the area, hence the root.
        var scale = MathF.Sqrt(1.5f * Screen.Size.X * Screen.Size.Y / (veil.Size.X * veil.Size.Y));
        var corner = _canvas.Add(new Sprite(veil) { Position = new(-1700, 950), Size = veil.Size * scale });
        var list = new DrawList();
        Draw();
        var parts = _renderer.Drawn.Select(drawn => drawn.Quad.Raster!).ToList();
        Assert.All(parts, part => Assert.True(part.Picture is SvgPicture { Whole: not null }, $"{part.Size} painted whole"));
        // Whole, the veil would take 1.5 × 518,400 = 777,600 window pixels. The parts painted may
        // come to a third of that, 259,200.
        Assert.InRange(parts.Sum(part => part.Size.X * part.Size.Y), 1, 1.5f * Size.Width * Size.Height / 3);

        // A backdrop as large is painted whole, so that it lies pixel for pixel as it shakes or zooms a little.
        corner.IsActive = false;
        _canvas.Add(new Sprite("backdrops/bazaar") { Size = Screen.Size * 1.2f });
        Draw();
        // 1.2 times the design screen is 2304 by 1296, at half scale 1152 by 648: the raster
        // covers the whole picture, though the window shows 960 by 540 of it.
        Assert.Contains(_renderer.Drawn, drawn => drawn.Quad.Raster?.Size == new Vector2(1152, 648));

        void Draw()
        {
            _game.Stage.Draw(list);
            _renderer.Draw(list, _window.Letterbox);
        }
    }

    [Fact]
    public void TheClearTilesOfABankOfCloudTakeATexelEach()
    {
        // Its tiles cover the window, but only their soft edge and what lies clear beyond it are in view.
        var cloud = ContentStore.Default.Sprite("town/clouds/zone-2");
        _canvas.Add(new Solid(Color.Parse("#305070")) { Size = Screen.Size });
        _canvas.Add(new Sprite(cloud) { Position = new(4400, -3300), Size = cloud.Size * 2 });
        Capture(Size).Dispose();
        var tiles = _renderer.Drawn.Select(drawn => drawn.Quad.Raster).OfType<Raster>().ToList();
        var clear = tiles.Where(tile => tile.Ink.IsEmpty).ToList();
        // Some tiles must be clear and some must not, or the check of their size would say
        // nothing.
        Assert.InRange(clear.Count, 1, tiles.Count - 1);
        // Four bytes are one texel, which is enough for a tile without ink however large it is
        // drawn.
        Assert.All(clear, tile => Assert.Equal(4, tile.Sheet!.Bytes));
    }

    [Fact]
    public void APictureInTilesThatSwaysAboutOneScaleKeepsItsTiles()
    {
        // A picture's pixel to a window's is where the tiles would halve, were they chosen afresh for each frame.
        var cloud = _canvas.Add(new Sprite("town/clouds/zone-2"));
        var size = cloud.Size * 2;
        cloud.Size = size;
        Capture(Size).Dispose();
        var tiles = _renderer.Textures.Count;
        // The steps cross that scale in both directions. Tiles of another size made along the way
        // would change the count.
        foreach (var sway in (float[])[0.98f, 1, 0.97f, 1.01f])
        {
            cloud.Size = size * sway;
            Capture(Size).Dispose();
        }

        Assert.Equal(tiles, _renderer.Textures.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTexturesOfAScaleThatTheWindowHasLeftAreLetGoAtTheFirstFrameThatNoLongerDrawsThem(bool paintsAtOnce)
    {
        // A small picture, which goes into an atlas, and a large one, which has a texture of its own. A renderer that stretches what
        // it has while a picture's new raster is painted draws the old ones until then, and must keep them meanwhile.
        using var renderer = paintsAtOnce ? null : new Renderer();
        var drawer = renderer ?? _renderer;
        _canvas.Add(new Sprite("backdrops/island") { Size = new(1600, 900) });
        _canvas.Add(new Sprite("beads/red"));
        var list = new DrawList();
        var counts = new List<int>();
        foreach (var (width, height) in ((int, int)[])[(960, 540), (640, 360)])
        {
            // Draws at least one frame for each size and goes on until the pictures are painted,
            // 200 frames at the most. A renderer that paints at once is settled after the first,
            // so its counts have two entries in all.
            for (var frame = 0; frame < 200 && (frame == 0 || !drawer.IsSettled); frame++)
            {
                _game.Stage.Draw(list);
                // The new letterbox alone changes the scale; the window keeps its size.
                drawer.Draw(list, new Letterbox(width, height));
                counts.Add(drawer.Textures.Count);
                Thread.Sleep(paintsAtOnce ? 0 : 5);
            }
        }

        // The first size's two textures, drawn at the new size while its own are painted, and then only the new size's two.
        Assert.Equal(2, counts[^1]);
        Assert.All(counts, count => Assert.InRange(count, 2, 4));
        if (paintsAtOnce)
            Assert.Equal([2, 2], counts);
        else
            Assert.Contains(counts, count => count > 2);
    }

    [Fact]
    public unsafe void ACoarseAtlasKeepsEveryColourWithinAFifteenthAtHalfTheMemory()
    {
        // Premultiplied, red in the lowest byte: opaque red, a quarter-strength blue at half alpha, a little green that almost shows.
        uint[] colours = [0xff0000ff, 0x80400000, 0x0a000a00];
        using var pixmap = new Pixmap(colours.Length, 1);
        colours.CopyTo(pixmap.Pixels);
        using var fine = new Sheet(64, 64);
        using var coarse = new Sheet(64, 64, isCoarse: true);
        fine.Add(pixmap);
        var corner = coarse.Add(pixmap)!.Value.Min;

        var image = Raylib_cs.Raylib.LoadImageFromTexture(coarse.Texture);
        // Widens the coarse texels to 8 bits a channel, so that they compare with the colours they
        // came from.
        Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        // The span looks into the image's own memory, so the three texels are copied out before
        // UnloadImage frees it.
        var read = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).Slice(((int)corner.Y * 64) + (int)corner.X, 3).ToArray();
        Raylib_cs.Raylib.UnloadImage(image);

        Assert.Equal(fine.Bytes / 2, coarse.Bytes);
        Assert.All(colours.Zip(read), pair =>
        {
            // Compares the four channels one by one. Two bytes for four channels leave 16 levels
            // each, 17 apart, so rounding to the nearest is off by 8.5 at most, which 9 allows.
            for (var shift = 0; shift < 32; shift += 8)
                Assert.InRange((int)((pair.Second >> shift) & 0xff) - (int)((pair.First >> shift) & 0xff), -9, 9);
        });
    }

    [Fact]
    public void APartOfALargePictureIsDrawnFromItsWholesDraftUntilItHasBeenPaintedAndTheFramesGoOnTillThen()
    {
        using var renderer = new Renderer();
        var ground = ContentStore.Default.Sprite("town/island/ground");
        renderer.PaintAhead(ground, 0.5f, isDraft: true, draftPixels: 250_000);
        var list = new DrawList();
        // The canvas is still empty, so the first texture to appear is the draft. It is painted in
        // the background, hence the sleep between frames.
        for (var frame = 0; frame < 2000 && renderer.Textures.Count == 0; frame++)
        {
            Thread.Sleep(5);
            Draw();
        }

        _canvas.Add(new Sprite(ground.Part(new Rect(new(5500, 6560), new(6050, 6970)))) { Size = new(550, 410) });
        Draw();
        // The frame was drawn from the draft, so more must follow. A renderer that called itself
        // settled here would let the window rest on the coarse picture.
        Assert.False(renderer.IsSettled);
        for (var frame = 0; frame < 2000 && !renderer.IsSettled; frame++)
        {
            Thread.Sleep(5);
            Draw();
        }

        // The loop also ends when its 2000 frames run out; this tells the two endings apart.
        Assert.True(renderer.IsSettled);

        void Draw()
        {
            _game.Stage.Draw(list);
            renderer.Draw(list, _window.Letterbox);
        }
    }

    [Fact]
    public void AnOpaquePartOfTheGroundThatGlidesToAStopIsDrawnFilteredAgainBeforeTheWindowRests()
    {
        using var renderer = new Renderer();
        var ground = ContentStore.Default.Sprite("town/island/ground");
        var backdrop = _canvas.Add(new Sprite(ground.Part(new Rect(new(7150, 3690), new(7700, 4100)))) { Size = new(550, 410) });
        var list = new DrawList();
        for (var frame = 0; frame < 2000 && (frame < 10 || !renderer.IsSettled); frame++)
        {
            Thread.Sleep(5);
            Draw();
        }

        Assert.True(renderer.IsSettled);
        using var atRest = _window.ReadPicture();

        // Ten window pixels a frame, and back to where it rested.
        var settled = new List<bool>();
        // The steps add up to 0, so the last frames lie where the first picture was read and the
        // two can be compared pixel by pixel.
        foreach (var step in (float[])[20, 20, -20, -20, 0, 0])
        {
            backdrop.Position += new Vector2(step, 0);
            Draw();
            settled.Add(renderer.IsSettled);
        }

        // Unsettled in each frame that moves, the one that brings it home included. The first
        // frame without a move draws it filtered again and settles.
        Assert.Equal([false, false, false, false, true, true], settled);
        using var again = _window.ReadPicture();
        Assert.Equal(atRest.Pixels.ToArray(), again.Pixels.ToArray());

        void Draw()
        {
            _game.Stage.Draw(list);
            renderer.Draw(list, _window.Letterbox);
        }
    }

    [Fact]
    public void AWindowBlankUntilPaintedGoesOnPlayingTillThenAndLaterFramesWaitForTheirPictures()
    {
        using var renderer = new Renderer(takesStills: true);
        var loop = new GameLoop(_game.Stage, _window, renderer) { IsBlankUntilPainted = true };
        _canvas.Add(new Sprite("loading/splash") { Size = Screen.Size });
        for (var frame = 0; frame < 5000 && loop.Counts.Drawn == 0; frame++)
        {
            Thread.Sleep(1);
            loop.PlayFrame(1 / 60f);
        }

        // The picture takes a tenth of a second or more to paint, and the frames went on meanwhile without drawing anything.
        Assert.True(loop.Counts is { Drawn: 1, DrawnInPart: 0, Unchanged: > 3 }, $"{loop.Counts}");

        _canvas.Add(new Sprite("backdrops/island") { Size = new(400, 300) });
        loop.PlayFrame(1 / 60f);
        // The one further frame must count as drawn, whole or in part: it waits for the new
        // picture to be painted and is not passed over as the blank ones were.
        Assert.True(loop.Counts.Drawn + loop.Counts.DrawnInPart == 2, $"{loop.Counts}");
    }

    [Fact]
    public void AFrameDrawnInPartLooksAsIfItWereDrawnWhole()
    {
        // Drawing in part builds on the last picture in the back buffer, so the test needs a
        // window that keeps it.
        Assert.True(_window.KeepsPicture, "Drawing in software under X keeps the back buffer.");
        var loop = new GameLoop(_game.Stage, _window, _renderer);
        _canvas.Add(new Sprite("backdrops/island") { Size = Screen.Size });
        var beads = Enumerable.Range(0, 6).Select(i => _canvas.Add(new Sprite("beads/red") { Position = new(-600 + i * 200, 0) })).ToList();
        var label = _canvas.Add(new Label("۰", new TextStyle(60, Color.White)) { Position = new(0, 300), Size = new(300, 100) });

        for (var frame = 0; frame < 20; frame++)
        {
            // Each frame moves one bead, turns another, fades the last and changes the text, so
            // the area to be drawn again differs from frame to frame.
            beads[frame % 6].Position += new Vector2(37, 23);
            beads[(frame + 3) % 6].Rotation += 17;
            beads[5].Alpha = 1 - frame / 40f;
            label.Text = $"{frame}";
            loop.PlayFrame(1 / 60f);
        }

        Assert.True(loop.Counts.DrawnInPart > 15, $"{loop.Counts}");
        using var shown = _window.ReadPicture();
        // The picture read so far was built up in parts. Invalidate makes Show draw the same scene
        // whole, as the reference.
        _renderer.Invalidate();
        loop.Show();
        using var whole = _window.ReadPicture();
        Assert.True(shown.Pixels.SequenceEqual(whole.Pixels));
    }

    [Fact]
    public void WhatHeldStillUnderAMoverAndThenChangesIsNotShownAsItWas()
    {
        // The backdrop holds still long enough to be kept as the still layer, once the player has left the game alone, and then turns
        // darker as the bead goes on moving over it. While the player is busy, as in a pan, nothing is kept.
        var loop = new GameLoop(_game.Stage, _window, _renderer);
        var backdrop = _canvas.Add(new Sprite("backdrops/island") { Size = Screen.Size });
        var bead = _canvas.Add(new Sprite("beads/red"));
        var held = 0;
        // Frames -8 to -1 run with the player counted as busy. Calm is reported at 0, frames 0 to
        // 9 let the backdrop be kept, and from 10 to 15 it darkens by 0.1 up to 0.6.
        for (var frame = -8; frame < 16; frame++)
        {
            if (frame == 0)
            {
                Assert.Equal(0, held);
                loop.AfterFrame(seconds: 3);
            }

            bead.Position += new Vector2(23, 11);
            if (frame >= 10)
                backdrop.Tint = Color.Lerp(Color.White, Color.Black, (frame - 9) / 10f);
            loop.PlayFrame(1 / 60f);
            held = Math.Max(held, _renderer.HeldStill);
        }

        // Shows that a still layer was in use; without one the comparison below would say nothing
        // about it.
        Assert.Equal(1, held);

        using var shown = _window.ReadPicture();
        // A renderer with no past has no layer to reuse, so its picture is the reference. It draws
        // into the same window, which is why the other picture is read first.
        using var fresh = new Renderer(takesStills: true);
        var list = new DrawList();
        _game.Stage.Draw(list);
        fresh.Draw(list, _window.Letterbox);
        using var whole = _window.ReadPicture();
        Assert.True(shown.Pixels.SequenceEqual(whole.Pixels));
    }

    [Fact]
    public void ABankOfCloudThatDriftsIsDrawnAgainOnlyWhereItHasInkAndLeavesNoTrail()
    {
        // Its tiles cover the window, but only their soft edge and what lies clear beyond it are in view.
        var loop = new GameLoop(_game.Stage, _window, _renderer);
        var cloud = ContentStore.Default.Sprite("town/clouds/zone-2");
        _canvas.Add(new Solid(Color.Parse("#305070")) { Size = Screen.Size });
        var bank = _canvas.Add(new Sprite(cloud) { Position = new(4400, -3300), Size = cloud.Size * 2 });
        loop.PlayFrame(1 / 60f);
        for (var step = 0; step < 6; step++)
        {
            bank.Position += new Vector2(3, 1);
            loop.PlayFrame(1 / 60f);
        }

        // All six moves count as drawn in part although the tiles cover the window: the clear ones
        // must not add to the area that is drawn again.
        Assert.Equal(6, loop.Counts.DrawnInPart);
        using var shown = _window.ReadPicture();
        _renderer.Invalidate();
        loop.Show();
        using var whole = _window.ReadPicture();
        Assert.True(shown.Pixels.SequenceEqual(whole.Pixels));
    }

    [Fact]
    public void AScreenThatNeverCalmsStillRestsBetweenItsStepsOnceTheMemorysTidyIsDue()
    {
        var loop = new GameLoop(_game.Stage, _window, _renderer);
        // The stepper cancels at 6 s of the game's clock; 60 s of real time are the bound in case
        // it does not get there.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var mover = _canvas.Add(new Stepper(loop, stop) { Size = new(1400, 800) });
        loop.Run(stop.Token);

        // The tidy is due after 3 s of the same screen; this one, a large picture that moves twice a second, never calms for it.
        Assert.True(
            mover.RestsByThen is { } then && loop.Counts.Rests - then >= 2, $"{mover.RestsByThen} rests by 4 s, then {loop.Counts}");
    }

    private static (int Red, int Green, int Blue) At(Pixmap picture, int x, int y)
    {
        // Rows follow one another from the top, and red is in the lowest byte. The alpha in the
        // highest is left out, and an x past the width would read from the next row.
        var pixel = picture.Pixels[y * picture.Width + x];
        return ((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16));
    }

    private static Pixmap Filled(int width, int height, uint colour)
    {
        var pixmap = new Pixmap(width, height);
        pixmap.Pixels.Fill(colour);
        return pixmap;
    }

    /// <summary>
    /// Lists what the stage shows now and renders it at the given size, which need not be the
    /// window's. The caller disposes the picture, at once where the drawing alone was wanted.
    /// </summary>
    private Pixmap Capture(ScreenSize size)
    {
        var list = new DrawList();
        _game.Stage.Draw(list);
        return _renderer.Capture(list, size);
    }

    /// <summary>
    /// Notes what reaches it, in order, for an exact comparison. Escape comes through OnKey and a
    /// letter through OnText; a letter that came through both would be noted twice and fail.
    /// </summary>
    private sealed class Probe : Node, IPressHandler, IClickHandler, IWheelHandler, ITypingHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnClick(PointerEvent pointer) => Heard.Add("click");

        public void OnWheel(float notches) => Heard.Add($"wheel {notches}");

        public void OnText(string text) => Heard.Add(text);

        public void OnKey(Key key) => Heard.Add($"{key}");
    }

    /// <summary>A large picture that moves every half second, and notes the loop's rests once four seconds have passed.</summary>
    [Fact]
    public void AScreenThatNeverCalmsLetsGoOfThePicturesThatItNoLongerShowsOnceItHasSettled()
    {
        var loop = new GameLoop(_game.Stage, _window, _renderer);
        _canvas.Add(new Stepper(loop) { Size = new(1400, 800) });
        var left = _canvas.Add(new Sprite("backdrops/bazaar") { Size = Screen.Size });
        var shown = 0L;
        // The right side is evaluated first, so the bytes are read while the backdrop is still
        // shown, and then it is hidden.
        _canvas.After(0.5f, () => (shown, left.IsActive) = (_renderer.Textures.Bytes, false));
        // Half a second with the backdrop and three without make 3.5 s, which leaves 1.5 s before
        // the loop is stopped.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        loop.Run(stop.Token);

        // The screen is the same for 3 s after the backdrop is left, with no input: its texture goes then, though the tidy of the heap
        // is still waiting for a calm that never comes.
        Assert.True(_renderer.Textures.Bytes <= shown - (4 * Size.Width * Size.Height), $"{shown} bytes, then {_renderer.Textures.Bytes}");
    }

    /// <summary>A large picture that moves twice a second and ends the loop at 6 s of the game's clock, however slowly the machine
    /// draws its first frames.</summary>
    private sealed class Stepper(GameLoop loop, CancellationTokenSource? stop = null) : Sprite("backdrops/island")
    {
        /// <summary>
        /// Null until the clock reaches 4 s and fixed from then on, so a loop that ended sooner
        /// fails the test too.
        /// </summary>
        public long? RestsByThen { get; private set; }

        protected override void Awake() => IsUpdating = true;

        /// <summary>
        /// Tells the loop how long it may rest before the next of two steps a second; without such
        /// a wait there would be no rests to count.
        /// </summary>
        protected override double SecondsUntilUpdate => Stage.Clock.SecondsUntilStep(2);

        protected override void Update()
        {
            // Goes from 0 to 40 and then back and forth between -40 and 40, so each update changes
            // the screen.
            Position = Position with { X = Position.X > 0 ? -40 : 40 };
            if (Stage.Clock.Time >= 4 && RestsByThen is null)
                RestsByThen = loop.Counts.Rests;
            // The test that ends the loop by real time passes no source, and then there is nothing
            // to cancel.
            if (Stage.Clock.Time >= 6)
                stop?.Cancel();
        }
    }
}
