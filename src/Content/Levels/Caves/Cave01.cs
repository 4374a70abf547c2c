/*
 * Lays out the first chapter's cave: seven maps for floors 1 to 15, and two safe rooms that close
 * its three stages. CaveDesign builds the scene root and then calls Lay, which turns each map into
 * a floor dressed by Theme. Floor 1 can only be Pithead, whose story, Welcome, wires up the energy
 * lesson and the bar from EnergyBarCopy.
 */
namespace Tidehaven.Content;

/// <summary>An abandoned copper mine that glowing toadstools have taken over.</summary>
internal sealed class Cave01() : CaveDesign(1, "Glowcap Mine", floors: 15)
{
    /// <summary>
    /// Cached because each floor reads it. With only two monsters, a is Gloop and b is Flitter; a c
    /// in a map would index past the array and throw.
    /// </summary>
    protected override CaveTheme Theme => field ??= new(Biomes.EarthCave, new Paint(0x1CB894, 0x9CFFD0).Glowing, CaveModels.GiantToadstool,
        Supplies.Rock, Supplies.Coal, Supplies.CopperOre, Supplies.Amethyst, [Monsters.Gloop, Monsters.Flitter]);

    protected override void Lay(CaveLevel cave)
    {
        // A floor's name seeds its random scatter, so renaming one rearranges its props. In
        // Cave-in the three rocks in a row fill the only passage, so one has to be mined to get
        // from the landing to the hole.
        cave._floors =
        [
            Floor("Pithead", (1, 1), """
                 #####
                ##*.f##
                #m..Q.#
                #.o...#
                #f..mT#
                ##...##
                #T.@.o#
                ##...##
                 #####
                """, Welcome),
            Floor("Siding", (2, 9), """
                 ########
                ##f.#m.O##
                #o..a...*#
                #K====.o.#
                ##m.##..f#
                 #..T#.g##
                 #o.@..##
                 ##...##
                  #####
                """),
            Floor("Fairy ring", (2, 9), """
                  #####
                ###O.m###
                #f..a..o#
                #.o.W.~.#
                #m.~...f#
                ##o...o##
                 #g.@.T#
                 ##...##
                  #####
                """),
            Floor("Fork", (2, 9), """
                ####  ####
                #mg####O*#
                #.b.##.a.#
                #f..##o.m#
                ##o.T#.o##
                 ##....f#
                  #^@..##
                  #...##
                  #####
                """),
            Floor("Roost", (10, 15), """
                 #######
                ##g.^.m##
                #..b..b.#
                #m.###.O#
                #..#*#..#
                #o.###.o#
                ##f...T##
                 #..@.f#
                 ##...##
                  #####
                """),
            Floor("Cave-in", (10, 15), """
                 #######
                ##m.K.g##
                #O..|.a.#
                ##T.|..m#
                 ##ooo###
                 #f.|.b.#
                 #m.|..^#
                 ##.|.f##
                  #.@.##
                  #...#
                  #####
                """),
            Floor("Grotto", (10, 15), """
                  ######
                ###g.~m##
                #O.a.W..#
                #.o.~..g#
                ####..b.#
                #m.T#..o#
                #f.@...##
                ##...f##
                 ######
                """),
        ];

        // Has a chest but no hole and no band. It is built once, and the first two stages share
        // the same object.
        var rest = Room("Miners' rest", """
             #####
            ##T.T##
            #*.C.*#
            #.....#
            #B..=K#
            ##.@.##
             #...#
             #####
            """);
        var heart = Room("Heart of the mine", """
             #######
            ##g.W.g##
            #~.....~#
            #*..C..*#
            ##T...T##
             ##.@.##
              #...#
              #####
            """);
        // Rates run coal, copper ore, amethyst. Siding has one g spot: on floor 4, in the first
        // stage, it holds an amethyst with chance 0.2, and on floor 7 with 0.5.
        cave._stages =
        [
            Stage(rest, (0.8f, 0.6f, 0.2f), rocks: 1f, monsters: 0.75f, [Items.CaveTicket * 1, Items.Gold * 100, Items.Coal * 10]),
            Stage(rest, (0.7f, 0.8f, 0.5f), rocks: 0.85f, monsters: 1f, [Items.CaveTicket * 1, Items.Gold * 150, Items.CopperOre * 12]),
            Stage(heart, (0.7f, 0.8f, 0.9f), rocks: 1f, monsters: 1f, [Items.Gold * 300, Items.Gem * 10, Items.Amethyst * 10]),
        ];
    }

    /// <summary>
    /// Room calls this after the builder has placed the map, so All finds the hole that Pithead
    /// hides under its Q.
    /// </summary>
    private static void Welcome(FloorBuilder floor) => floor.Story<CutsceneCave01Start>(scene =>
    {
        (scene._lilyData, scene._caveHoles) = (Cast.Lily, floor.All<CaveHole>());
        scene._caveEnergyTutorialPopup = scene.Object.Add(TutorialPopups.CaveEnergy());
        scene._uiCutsceneCaveEnergyBarPrefab = EnergyBarCopy();
    });

    /// <summary>A large bar across the top of the picture, for Lily to point at. The scene grows it from nothing.</summary>
    private static SceneObject EnergyBarCopy()
    {
        var root = GameUITemplate.NewCanvas("Energy lesson", GameUITemplate.TutorialPopupOrder);
        root.Grouped(0);
        var holder = root.AddNode("Holder").Pinned(Edge.Top, 40, -400);
        // The enlargement sits on the holder so that the bar's own scale can start at zero: at a
        // scale of 1 the bar shows 2.2 times as large.
        holder.LocalScale = new(2.2f);
        HudCounters.EnergyBar(holder, "Cave energy", Symbols.Bolt).Transform.LocalScale = Vector3.Zero;
        return root.Object;
    }
}
