/*
 * Turns the game's content into PNG pictures in one folder, which the first argument must name;
 * the others choose what is made. Levels are opened one at a time, in sittings that share one
 * window, and the pictures of the hidden hero use a further sitting there. The sheets of models,
 * icons and clips need no sitting: they render sprites and lay them out in a grid. Problems
 * gathered along the way go into the final result.
 */
using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Photographs every level, cave floor and screen through the real renderer, and makes sheets of the models and clips.</summary>
internal static class ShotsCommand
{
    private const int FramesPerClip = 8;

    public static string Run(Arguments arguments)
    {
        string folder = arguments.First ?? throw new PlaytestFailure("Name the folder for the pictures.");
        var problems = new Problems();
        using var window = new GameWindow(withSound: false);

        foreach (var level in Levels.All.Where(level => arguments.Includes(level.Name)))
        {
            problems.Of(level.Name, _ =>
            {
                // A cave yields one set of pictures per floor. Any other level runs once with an
                // empty name, whose trailing dash is trimmed, so level 01.01 gives the stem
                // level-01.01.
                foreach (var (name, enter) in level.Type == GameLevelType.Cave ? Tour.FloorsOf(level) : [("", _ => { })])
                    Photograph(Tour.OpenUnfinished(level, window, enter), Path.Combine(folder, $"level-{level.Name}-{name}".TrimEnd('-')));
            });
        }

        if (arguments.Includes("hidden")) problems.Of("hidden", report => PhotographHidden(window, folder).ForEach(report));
        if (arguments.Includes("screens")) problems.Of("screens", report => ScreenShots.Take(window, folder).ForEach(report));
        if (arguments.Includes("models")) SaveModelSheets(folder);
        if (arguments.Includes("clips")) SaveClipStrips(folder);
        if (arguments.Includes("icon")) SaveIconSheet(folder);
        return problems.Result($"{Directory.GetFiles(folder, "*.png").Length} pictures in {folder}");
    }

    /// <summary>
    /// Takes over the sitting and disposes it on return. Caves stop after the spawn and overview
    /// pictures; other levels are then unlocked and built for a third.
    /// </summary>
    private static void Photograph(Sitting sitting, string stem)
    {
        using var _ = sitting;
        Tour.Settle(sitting);
        sitting.Window!.SaveScreenshot($"{stem}-spawn.png");
        PhotographWhole(sitting, $"{stem}-overview.png");
        if (sitting.Level is CaveLevel) return;

        foreach (var tile in ExpeditionLevel.Current.OrNull()?.Tiles ?? []) tile.PlayUnlock(instant: true, giveReward: false);
        sitting.Wait(1f);
        // Buildings are looked up after the tiles have been unlocked and a second has passed, so
        // any that the unlocking brings in are found too.
        foreach (var building in sitting.Level!.GetComponentsInChildren<BuildingInteractable>()) building.InstantBuild(raiseEvents: false);
        sitting.Wait(3f);
        Tour.Settle(sitting);
        PhotographWhole(sitting, $"{stem}-built.png");
    }

    /// <summary>
    /// The hero where scenery stands between them and the camera, which shows their silhouette: north of a tree, and at the foot of
    /// the cliff by the first island's workshop. A spot where nothing covers the hero is reported.
    /// </summary>
    private static List<string> PhotographHidden(GameWindow window, string folder)
    {
        (string Name, Vector3 Spot)[] spots = [("north-of-tree", new(0.4f, 0f, 9.6f)), ("below-cliff", new(-1.6f, 0f, 16.5f))];
        var problems = new List<string>();
        using var sitting = Tour.OpenUnfinished(Levels.Named("01.01"), window);
        Tour.Settle(sitting);
        var body = Game.Instance.Player.ControlledCharacter;
        foreach (var (name, spot) in spots)
        {
            body.Navigator.WarpTo(spot, Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f), samplePosition: false);
            sitting.Wait(0.2f);
            // The camera jumps once the hero has moved, and a second passes before the cover is
            // judged, since that check uses the camera's view.
            TargetCamera.Instance.WarpToTargetPosition();
            sitting.Wait(1f);
            if (body.GetComponent<Silhouette>()!.CoverIn(TargetCamera.Instance.MainCamera.View) is null)
                problems.Add($"nothing covers the hero {name}");
            window.SaveScreenshot(Path.Combine(folder, $"hidden-{name}.png"));
        }
        return problems;
    }

    /// <summary>From far away, unbent and without fog or interface, over the colour that the fog would have drawn.</summary>
    private static void PhotographWhole(Sitting sitting, string path)
    {
        var land = sitting.Level!.GetComponentsInChildren<MeshCollider>().Select(ground => ground.Bounds).MaxBy(box => box.Size.X * box.Size.Z);
        // Depth is weighted at 0.85, as the tilted view foreshortens it: land 40 wide and 60 deep
        // gives max(40, 51) = 51.
        float span = MathF.Max(land.Size.X, land.Size.Z * 0.85f);
        var main = TargetCamera.Instance.MainCamera;
        var eye = SceneObject.Create("Overview");
        eye.Transform.EulerAngles = new(55f, 0f, 0f);
        // Backing off along the camera's own forward axis centres the land, so the angles must be
        // set first. With a span of 51 the distance is 137.7.
        eye.Transform.Position = land.Center - eye.Transform.Forward * span * 2.7f;
        main.Enabled = false;
        // The clip planes scale with the span: at 51 they lie at 51 and 306, either side of the
        // land's centre at 137.7.
        eye.AddComponent<Camera>(camera =>
            (camera.IsMain, camera.CullingMask, camera.NearClip, camera.FarClip, camera.FocusDistance, camera.Background) =
                (true, main.CullingMask, span, span * 6f, span * 2.7f, RenderSettings.FogColor));

        // Holds just the canvases that are on now, so that restoring them leaves the others off.
        var (size, hadFog, canvases) = (sitting.World.ScreenSize, RenderSettings.Fog, Entity.FindObjects<Canvas>().Where(canvas => canvas.Enabled).ToArray());
        Array.ForEach(canvases, canvas => canvas.Enabled = false);
        (sitting.World.ScreenSize, RenderSettings.Fog) = (new(1400, 1400), false);
        Quality.SetResolution(1400, 1400);
        sitting.Window!.SaveScreenshot(path);

        Array.ForEach(canvases, canvas => canvas.Enabled = true);
        (sitting.World.ScreenSize, RenderSettings.Fog) = (size, hadFog);
        // The temporary camera goes before the main one returns, so the two are not enabled
        // together.
        Entity.DestroyNow(eye);
        main.Enabled = true;
    }

    private static void SaveModelSheets(string folder)
    {
        // Models share a sheet when their names agree up to the first dot. The appended entries
        // have the same shape of name, pictures and columns, so one loop saves them all.
        var sheets = Catalogue.Of<Mesh>()
            .GroupBy(model => model.Name.Split('.')[0], model => model.Value.Icon(new(Yaw: 200f, Pitch: 35f) { Outline = 0f }))
            .Select(group => (group.Key, Pictures: group.ToArray(), Columns: 10))
            .Append(("Cast", [.. Cast.All.Select(crewmate => crewmate._character.Object.Icon(new(Pitch: 15f)))], 10))
            .Append(("Creatures", [.. Creatures().Select(creature => creature.Figure.Posed(creature.Idle, 0.3f).Icon(new(Pitch: 15f)))], 10))
            .Append(("Items", [.. Items.All.Select(item => item.Icon)], 10))
            .Append(("Meals", [.. Meals.All.Select(meal => meal.Icon)], 10))
            .Append(("Tools", [.. Tools.All.SelectMany(tool => tool._rankIcons)], 8));
        foreach (var (name, pictures, columns) in sheets) Snapshots.Sheet(pictures, columns).SavePng(Path.Combine(folder, $"models-{name}.png"));
    }

    /// <summary>The program's icon at each of its sizes, and under each the same blown up to the largest with hard pixels.</summary>
    private static void SaveIconSheet(string folder)
    {
        var icons = AppIcon.Sizes.Select(AppIcon.At).ToArray();
        int largest = icons.Max(icon => icon.Width);
        // One column per icon puts each enlargement under its source. The factor is a whole
        // number: widths of 64 and 256 give 4, and a width that does not divide the largest ends
        // up smaller than it.
        Sprite[] pictures = [.. icons.Select(icon => new Sprite(icon)), .. icons.Select(icon => new Sprite(Blown(icon, largest / icon.Width)))];
        Snapshots.Sheet(pictures, icons.Length).SavePng(Path.Combine(folder, "icon.png"));
    }

    private static Texture Blown(Texture picture, int factor) => new($"{picture.Name} x{factor}", picture.Width * factor, picture.Height * factor, () =>
    {
        int width = picture.Width * factor;
        var pixels = new byte[width * picture.Height * factor * Texture.BytesPerPixel];
        // Walks the enlarged pixels and maps each back to its source. For a picture 2 wide at
        // factor 3, pixel 22 is row 3, column 4, which is source row 1, column 1, or pixel 3.
        for (int i = 0; i < pixels.Length / Texture.BytesPerPixel; i++)
            picture.Pixels.AsSpan((i / width / factor * picture.Width + i % width / factor) * Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(pixels.AsSpan(i * Texture.BytesPerPixel));
        return pixels;
    });

    /// <summary>
    /// One strip per clip, played by the character that it was made for (whose graph holds it, or whose name it starts with), with the
    /// tool that it works with.
    /// </summary>
    private static void SaveClipStrips(string folder)
    {
        using var world = new World(new() { DataFolder = folder });
        // Clips in the person's graph are kept out of the owners, so no creature claims them by
        // its graph.
        var shared = Reach.All<AnimationClip>(CharacterAnimators.Person, LevelChecks.ClipGraphs).ToHashSet();
        var owners = new Dictionary<AnimationClip, Figure>();
        foreach (var (figure, graph, _) in Creatures())
        {
            // The first creature whose graph holds a clip keeps it; later ones do not replace it.
            foreach (var clip in Reach.All<AnimationClip>(graph, LevelChecks.ClipGraphs).Where(clip => !shared.Contains(clip))) owners.TryAdd(clip, figure);
        }

        Dictionary<AnimationClip, Mesh> tools = new()
        {
            [Clips.Swing] = ToolModels.Axe(1), [Clips.ToolHold] = ToolModels.Axe(1), [Clips.Hammer] = ToolModels.Hammer(1),
            [Clips.Dig] = ToolModels.Shovel(1), [Clips.Pry] = ToolModels.Crowbar, [Clips.CutLeft] = ToolModels.Sword(1),
            [Clips.CutRight] = ToolModels.Sword(1), [Clips.CutDown] = ToolModels.Sword(1), [Clips.JumpAttack] = ToolModels.Sword(1),
        };
        var emotes = typeof(CharacterEmotes).GetProperties().Select(emote => (Name: $"Emotes.{emote.Name}", Value: (AnimationClip)emote.GetValue(Clips.Emotes)!));
        // Sixteen clips of eight frames make 128 pictures, laid out below as two clips to a row
        // and eight rows.
        var pages = Catalogue.Of<AnimationClip>().Where(clip => clip.Name.StartsWith(nameof(Clips))).Concat(emotes.Skip(1)).Chunk(16).ToArray();
        using var legend = File.CreateText(Path.Combine(folder, "clips.txt"));
        foreach (var page in pages)
        {
            // The file is named after the page's first clip, and the legend lists the whole page
            // in order. Names need a dot, since the part after it is used.
            var file = $"clips-from-{page[0].Name.Split('.')[1]}.png";
            legend.WriteLine($"{file}: {string.Join(", ", page.Select(clip => clip.Name.Split('.')[1]))}");
            // The graph's owner comes first, then a creature whose mesh name starts the clip's
            // name, then the hero. The eight samples run from 0 to 0.875, and the cast keeps the
            // division from rounding down to 0.
            Sprite[] frames =
            [
                .. from clip in page
                let figure = owners.GetValueOrDefault(clip.Value) ?? Creatures().Select(creature => creature.Figure)
                    .FirstOrDefault(creature => clip.Name.Split('.')[1].StartsWith(creature.Mesh.Name, StringComparison.Ordinal)) ?? Figures.Hero
                from frame in Enumerable.Range(0, FramesPerClip)
                select figure.Posed(clip.Value, (float)frame / FramesPerClip, tools.GetValueOrDefault(clip.Value))
                    .Icon(new(100, Pitch: 12f) { Outline = 0f }),
            ];
            Snapshots.Sheet(frames, 2 * FramesPerClip).SavePng(Path.Combine(folder, file));
        }
    }

    /// <summary>The figures that are not people, with the graph of clips that each plays and the clip it rests in.</summary>
    private static IEnumerable<(Figure Figure, object Graph, AnimationClip Idle)> Creatures() =>
        typeof(Figures).GetProperties().Select(property => property.GetValue(null)).OfType<Figure>()
            .Where(figure => figure == Figures.Bird || figure.Animation != CharacterAnimators.Person)
            .Select(figure => figure == Figures.Bird
                ? (figure, (object)CharacterAnimators.Bird, Clips.BirdPerch)
                : (figure, figure.Animation, figure.Animation._baseIdle ?? Clips.Idle));
}
