/*
 * Lays out the third chapter's cave of 20 floors in four stages. Three maps serve floors 1 to 10
 * and three serve 11 to 20, none with a story. Three stages end in the shelter and the last in the
 * den, the only map with a c, the boss. Once the den is built, Showdown looks up its boss, chest
 * and marks and hands them to the battle scene.
 */
namespace Tidehaven.Content;

/// <summary>The inside of a glacier, down to the den where Old Grumbler hoards the moonstones.</summary>
internal sealed class Cave03() : CaveDesign(3, "Moonfrost Deep", floors: 20)
{
    /// <summary>
    /// The mark c picks the third monster, so Grumbler has to stay third for the den to get its
    /// boss.
    /// </summary>
    protected override CaveTheme Theme => field ??= new(Biomes.IceCave, new Paint(0x3C9CF0, 0xB8F4FF).Glowing, CaveModels.FrozenFountain,
        Supplies.SnowyRock, Supplies.BlueEmber, Supplies.SilverOre, Supplies.Moonstone,
        [Monsters.Rubble, Monsters.Shiver, Monsters.Grumbler]);

    protected override void Lay(CaveLevel cave)
    {
        // The two bands cover 1 to 20 without a gap, matching the floor count given to the base
        // class; keep them in step.
        cave._floors =
        [
            Floor("Crevasse", (1, 10), """
                    #####
                   ##m.O#
                  ##.b.o#
                 ##f..*##
                ##.o.m##
                #^...###
                #f.@.T#
                ##...##
                 #####
                """),
            Floor("Frozen lake", (1, 10), """
                 #######
                ##m.b.f##
                #.......#
                #O..L..g#
                #o.....m#
                ##.....##
                 #f.@.T#
                 ##...##
                  #####
                """),
            Floor("Horseshoe", (1, 10), """
                ##### #####
                #O.m# #g.f#
                #.a.# #.b.#
                #o..###..m#
                ##..*#T.o##
                 #f..@...#
                 ###...###
                   #####
                """),
            Floor("Snowflake", (11, 20), """
                   #####
                ####gOm####
                #m.#.a.#.g#
                #.b..o..b.#
                ###..W..###
                #f.o...o.f#
                ####.@.####
                   #T..#
                   #####
                """),
            Floor("Lost expedition", (11, 20), """
                ##########
                #g.a.K.m*#
                #.o..|..b#
                #O.#.|.#m#
                ####.|.###
                #f.B.|.o.#
                ##...@..f#
                 ###...###
                   #####
                """),
            Floor("Icicle maze", (11, 20), """
                #########
                #m.b...O#
                #..#^.a.#
                #g.#o#..#
                #....#.m#
                ##f....##
                 #o.@.f#
                 ##..T##
                  #####
                """),
        ];

        var shelter = Room("Shelter", """
              #####
             ##*W*##
            ##.....##
            #T..C..T#
            #.....B.#
            ###.@..##
              #...##
              #####
            """);
        // Must hold exactly one monster and one chest, because Showdown fetches both with Single.
        // The boss waits six cells, or 18 units, north of the landing, beyond the three cells that
        // the builder's map rules ask for.
        var den = Room("Den", """
              #######
             ##*...*##
             #g..C..g#
             #T.....T#
             #W..c..W#
             #~.....~#
             ##^.2.^##
              #T...T#
              ##.3.##
               #...#
               #.@.#
               #...#
               #####
            """, Showdown);
        // Only the first stage's reward brings crewmates; the others leave that argument null. On
        // later visits every stage pays 225 gold, 10 blue embers, 10 silver ore and 5 moonstones.
        cave._stages =
        [
            Stage(shelter, (0.8f, 0.6f, 0.1f), rocks: 1f, monsters: 0.75f, [Items.CaveTicket * 1, Items.Gold * 200, Items.BlueEmber * 10],
                crewmates: [Cast.Meow, Cast.Hermit]),
            Stage(shelter, (0.7f, 0.7f, 0.2f), rocks: 0.85f, monsters: 1f, [Items.CaveTicket * 1, Items.Gold * 250, Items.SilverOre * 12]),
            Stage(shelter, (0.7f, 0.8f, 0.4f), rocks: 0.85f, monsters: 0.75f,
                [Items.CaveTicket * 1, Items.Gold * 300, Items.SilverOre * 15]),

            // Any lower share of monsters could thin the boss away.
            Stage(den, (0.6f, 0.7f, 0.7f), rocks: 0.85f, monsters: 1f, [Items.Moonstone * 20, Items.Gold * 600, Items.Gem * 30]),
        ];
    }

    private static void Showdown(FloorBuilder floor) => floor.Story<CutsceneCave03BossBattle>(scene =>
    {
        (scene._otziData, scene._boss, scene._floorChest) =
            (Cast.Otzi, floor.All<BattleEnemy>().Single(), floor.All<CaveChestInteractable>().Single());
        (scene._cutsceneTrigger, scene._cameraTargetPosition) = (floor.ZoneFrom('3'), floor.Marker('c', z: -1f));
        // A monster's mark serves as a position too, as long as it occurs once. With z at -2, Otzi
        // arrives 2 units south of the boss's cell centre, on the side the player comes from.
        scene._otziWarp = floor.Marker('c', z: -2f);
        (scene._otziPosition01, scene._otziPosition02) = (floor.Marker('@'), floor.Marker('3', 1.8f, 1.5f));
        (scene._otziPosition03, scene._playerPosition01) = (floor.Marker('2', 1f, 1.5f), floor.Marker('2', -1f, -1f));
    });
}
