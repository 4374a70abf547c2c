/*
 * Lays out the second chapter's cave of 20 floors in four stages. Floor 1 is always Landslide,
 * whose inline story gives its scene Kaya and the floor's holes; the other six maps share the
 * bands 2 to 10 and 11 to 20. Three stages end on the same ledge and the last in the dead end,
 * where Rescue sets up a scene. Rescue finds its positions by the digits in that map, so the two
 * must be edited together.
 */
namespace Tidehaven.Content;

/// <summary>Warm, winding galleries of amber and old bones, at whose bottom Nate is stuck.</summary>
internal sealed class Cave02() : CaveDesign(2, "Amber Hollows", floors: 20)
{
    /// <summary>
    /// Order matters: the maps' f, m and g become sulphur, iron ore and ruby, and a, b and c become
    /// Nipper, Puffcap and Scorcher.
    /// </summary>
    protected override CaveTheme Theme => field ??= new(Biomes.AmberCave, new Paint(0xF07A1C, 0xFFD870).Glowing, CaveModels.Fossil,
        Supplies.Rock, Supplies.Sulphur, Supplies.IronOre, Supplies.Ruby, [Monsters.Nipper, Monsters.Puffcap, Monsters.Scorcher]);

    protected override void Lay(CaveLevel cave)
    {
        cave._floors =
        [
            Floor("Landslide", (1, 1), """
                #######
                #O.o.m##
                #.f...*#
                ##o..o.#
                #m...###
                #T.@.f#
                ##...##
                 #####
                """, floor =>
                floor.Story<CutsceneCave02Start>(scene => (scene._kayaData, scene._caveHoles) = (Cast.Kaya, floor.All<CaveHole>()))),
            Floor("Hourglass", (2, 10), """
                #########
                #m.O.^.g#
                ##..a..f#
                 ##...###
                  #o.o#
                 ##...###
                ##f.@..m#
                #T.....*#
                #########
                """),
            Floor("Hot springs", (2, 10), """
                  #######
                 ##f.~.m#
                ##.b..~.##
                #O.~.W.b.#
                #.o.....f#
                ###m..o###
                  #T.@.g#
                  ##...##
                   #####
                """),
            Floor("Switchback", (2, 10), """
                 ########
                ##O.c..m##
                #g..o..a.#
                ######..f#
                #m.T##o.##
                #f.@....*#
                ##...o.###
                 #######
                """),
            Floor("Pillared hall", (11, 20), """
                #########
                #g..O..m#
                #.#.a.#.#
                #m.....b#
                #.#.W.#.#
                #f.....o#
                ##o.@.T##
                 ##...##
                  #####
                """),
            Floor("Crossroads", (11, 20), """
                    #####
                    #gcm#
                #####.|.####
                #O.oT.|.o.m#
                #.b===|==Kf#
                #f.##.|.#.a#
                #####.@.####
                    #...#
                    #####
                """),
            Floor("Bone yard", (11, 20), """
                 ##### ####
                ##m.g###O.#
                #.a..o.c..#
                #W..###.om#
                #f..# #..##
                ##o.###.^#
                 #...@..f#
                 ##T...###
                  ######
                """),
        ];

        var ledge = Room("Warm ledge", """
             ######
            ##T.C*##
            #W.....#
            #~...B.#
            ##.@..##
             #...##
             #####
            """);
        // Each digit must appear exactly once, since the lookup uses Single, which throws on none
        // or two. Digits place nothing, so their cells stay open floor. The builder reserves 1 for
        // cells off the map.
        var deadEnd = Room("Dead end", """
              #####
             ##*.*##
             #g.C.g#
             #.....#
             #^.2.~#
             #.....#
             #~.3.^#
             ##.4.##
              #...####
              #.@...5#
              #...####
              #####
            """, Rescue);
        // Stages are five floors long, so the dead end is floor 20. On a later visit each chest
        // pays 150 gold, 75 times the chapter, whatever reward is listed here.
        cave._stages =
        [
            Stage(ledge, (0.8f, 0.6f, 0.15f), rocks: 1f, monsters: 0.75f, [Items.CaveTicket * 1, Items.Gold * 150, Items.Sulphur * 10]),
            Stage(ledge, (0.7f, 0.7f, 0.35f), rocks: 0.85f, monsters: 1f, [Items.CaveTicket * 1, Items.Gold * 200, Items.IronOre * 12]),
            Stage(ledge, (0.7f, 0.8f, 0.6f), rocks: 0.85f, monsters: 1f, [Items.CaveTicket * 1, Items.Gold * 250, Items.IronOre * 15]),
            Stage(deadEnd, (0.7f, 0.8f, 0.9f), rocks: 1f, monsters: 1f, [Items.Gold * 400, Items.Gem * 25, Items.Ruby * 12]),
        ];
    }

    private static void Rescue(FloorBuilder floor) => floor.Story<CutsceneCave02SaveNate>(scene =>
    {
        (scene._kayaData, scene._lilyData, scene._nateData) = (Cast.Kaya, Cast.Lily, Cast.Nate);
        // Actor stands a copy of Nate on mark 2, facing south towards the landing; this field
        // keeps its hat bone, hidden.
        scene._nateCap = floor.Actor(Cast.Nate, '2').Bone(Figure.HatName).Hidden();
        // The zone starts at the centre of mark 4 and runs 60 units north. The landing is two
        // cells, or 6 units, south of that mark, so the party arrives outside it.
        scene._cutsceneTrigger = floor.ZoneFrom('4');
        (scene._playerWarpPosition, scene._playerPosition01) = (floor.Marker('4', z: 0.5f), floor.Marker('3', 0.6f, 1.8f));
        (scene._lilyWarpPosition, scene._lilyPosition01) = (floor.Marker('4', -1.5f), floor.Marker('2', -1.8f, -1.2f));
        (scene._kayaWarpPosition, scene._kayaPosition01) = (floor.Marker('4', 1.5f), floor.Marker('2', 2.4f, -2f));
        (scene._natePosition01, scene._lilyPosition02) = (floor.Marker('5'), floor.Marker('5', -2f));
        // Offsets are in units, three to a cell. Mark 3 lies 6 units south of mark 2, so this spot
        // is 3.6 south and 1.6 west of mark 2.
        scene._kayaPosition02 = floor.Marker('3', -1.6f, 2.4f);
    });
}
