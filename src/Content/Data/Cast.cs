/*
 * Defines the story's crewmates and the builder that all crewmates go through. A property calls
 * Crewmate at its first read and keeps the result, so everyone who reads it shares one object.
 * Crewmate reads the ratings through Rate, splits the lines by occasion, takes two pictures of the
 * figure, and then adds the default skin and the character template, which both need the data to
 * exist first. All gathers the cast into one list, and reading it builds whoever has not been
 * built yet.
 */
using System.Runtime.CompilerServices;
using static Tidehaven.Scripts.CrewmateData;
using static Tidehaven.Scripts.Rarity;

namespace Tidehaven.Content;

/// <summary>
/// Every crewmate. Ratings are six letters from F to S: mining, chopping, gathering, building, crafting, fighting. Lines are given
/// in the order hungry, building, long build, wood, rock, food, rest, eating; a bar parts two lines for the same occasion.
/// </summary>
public static partial class Cast
{
    /// <summary>
    /// One shot for all the card pictures, so that the cards match in size, angle and outline.
    /// </summary>
    private static readonly Shot FullLength = new(Size: 320, Yaw: -16f, Pitch: 8f) { Outline = 0.014f };
    /// <summary>
    /// This zoom and focus suit a figure with a high neck; Crewmate overrides both for the others.
    /// </summary>
    private static readonly Shot HeadAndShoulders = new(Size: 192, Yaw: -14f, Pitch: 6f) { Zoom = 1.45f, Focus = 0.68f, Outline = 0.022f };

    /// <summary>
    /// An empty list is allowed in place of the eight entries: each occasion then gets an empty
    /// array, and the hero has nothing to say.
    /// </summary>
    public static CrewmateData Hero => field ??= Crewmate(Figures.Hero, Unlock.MainCharacter, Uncommon, "CCCCDC", 0xD8382E, 0xFF8A66,
        Clips.Emotes.HandWave01, "Washed ashore with no boat, no map and not a word to say about it.", []);

    /// <summary>
    /// Seven of the eight entries hold a bar and so give two messages. The third has just a line
    /// break and stays one message.
    /// </summary>
    public static CrewmateData Lily => field ??= Crewmate(Figures.Lily, Unlock.OnMeeting, Uncommon, "DCBCED", 0x159C96, 0x4FDCCB,
        Clips.Emotes.Cheer02, "Never leaves anyone behind. Do not let her near the cooking pot.",
    [
        "Shall I cook?\n...Why the face?|My tummy's rumbling!", "One plank at a time!|This one won't sink.", "Still at it.\nStill smiling!",
        "I'll fetch the wood!|Timber!", "Rocks? On it.|Heavier than they look.", "Ooh, a ripe one!|I know a recipe for this...",
        "Five minutes.\nThen we go again.|Is everyone all right?", "Better than mine!|Needs more sand.",
    ]);

    public static CrewmateData Troy => field ??= Crewmate(Figures.Troy, Unlock.GachaAfterMeeting, Common, "DDBDCD", 0xE08A12, 0xFFD04A,
        Clips.Emotes.Question01, "Lily's oldest friend. Treats every shipwreck as a beach holiday.",
    [
        "Is it lunch o'clock?|Running on empty, man.", "Nice and easy does it.", "No rush.\nThe island's not leaving.",
        "Sorry, tree.\nNothing personal.",
        "Rock and roll!", "One for the pot,\none for Troy.", "Now THIS I'm good at.|Wake me for dinner.", "Oh, that hits the spot.",
    ]);

    public static CrewmateData Nate => field ??= Crewmate(Figures.Nate, Unlock.Never, Rare, "EECDAF", 0x2268D8, 0x66B0FF,
        Clips.Emotes.Talk03, "Small shopkeeper, enormous margins. No refunds.",
    [
        "Lunch is a business expense.", "Prime location, this.", "Time is money, people!", "Lumber's up three percent!",
        "I could sell this.\nAs a pet.", "Organic! I'll charge double.", "I'm not napping.\nI'm forecasting.", "Put it on my tab.",
    ]);

    public static CrewmateData Billy => field ??= Crewmate(Figures.Billy, Unlock.Never, Rare, "CCESBD", 0xDD6410, 0xFFAA4D,
        Clips.Emotes.Cheer02, "Looks at a ruin and sees a village. Measures twice, hammers all day.",
    [
        "No sandwich, no scaffold.", "Measure twice!|Now that's a right angle.", "Good things take nails.", "Lovely grain on this.",
        "Proper foundations, these.", "Not my trade, but fine.", "Tea break.\nIt's in the rules.", "Solid. Well constructed.",
    ]);

    /// <summary>
    /// Chopping starts at S and cannot rise, so ranks lift the other five: CSECEB becomes BSDBDA,
    /// then ASCACS.
    /// </summary>
    public static CrewmateData Andy => field ??= Crewmate(Figures.Andy, Unlock.GachaAfterMeeting, Rare, "CSECEB", 0x23803F, 0x62C873,
        Clips.Emotes.Cheer02, "The best woodcutter on any shore. Apologises to every tree.",
    [
        "Big arms need\nbig breakfasts.|I could eat a log.", "I'll hold it.\nAll of it.", "Not even sweating.",
        "TIMBERRR!|Sorry, little tree.",
        "Like wood, but rude.", "So small. So squishy.", "Even axes need a nap.", "Seconds, please.\nAnd thirds.",
    ]);

    public static CrewmateData John => field ??= Crewmate(Figures.John, Unlock.GachaAfterMeeting, Uncommon, "EDABCE", 0x2F74C8, 0x7FBEFF,
        Clips.Emotes.Thinking01, "Andy's best friend since the sandpit. He does the thinking for both.",
    [
        "I'm wasting away here.", "A little to the left...", "I did say it would\ntake a while.", "Andy makes this look easy.",
        "Mind my toes.",
        "Picked at the perfect moment.|Gently does it.", "Hat down. Do not disturb.", "Quick, before Andy sees.",
    ]);

    public static CrewmateData Mark => field ??= Crewmate(Figures.Mark, Unlock.GachaAfterMeeting, Common, "AEECDC", 0x4A6890, 0x8FB0D8,
        Clips.Emotes.Exclamation02, "A miner to the bone. Hardly any of the landslides were his fault.",
    [
        "That rumble was me.\nProbably.", "Should hold. Should.", "Quicker to dig one.", "Trees are just\nsoft rocks.",
        "Hello, beautiful!|Stand back a bit. More.",
        "Grows ABOVE ground? Odd.", "Lamp off.", "Nice and gritty.",
    ]);

    public static CrewmateData Professor => field ??= Crewmate(Figures.Professor, Unlock.Never, Epic, "DECCSE", 0x7442C8, 0xB88CFF,
        Clips.Emotes.Talk03, "Afraid of nothing that can be measured. Has not yet measured a penguin.",
    [
        "Blood sugar: critical.", "Structurally fascinating!", "Within the margin of error.", "Forty rings. Remarkable!", "Ooh, igneous!",
        "A specimen! An edible one!", "I am thinking\nhorizontally.", "Hypothesis confirmed:\ndelicious.",
    ]);

    public static CrewmateData Marvin => field ??=
        Crewmate(Figures.Marvin, Unlock.GachaAfterMeeting, Uncommon, "DCBDBD", 0x1E92D8, 0x7AD4FF,
        Clips.Emotes.HandWave02, "Has never met a cliff he didn't want to jump off.",
    [
        "Low on fuel! Mayday!", "Make it taller!", "Long-haul flight, this.", "Coming in for landing!", "These never fly well.",
        "The best ones grow up high.", "Grounded. Temporarily.", "First-class catering!",
    ]);

    public static CrewmateData Kaya => field ??= Crewmate(Figures.Kaya, Unlock.GachaAfterMeeting, Epic, "CCBBAC", 0xB02878, 0xF56FB4,
        Clips.Emotes.Question01, "Balloonist. Calls it an unscheduled landing. Please check for spiders.",
    [
        "Starving. But do go on.", "Ah, manual labour.\nMy dream.", "I've had shorter voyages.", "If a spider falls out,\nI'm leaving.",
        "Ballast. How thrilling.", "Anything with eight legs\nin there?", "Finally, a good idea.", "Not bad. I'm astonished.",
    ]);

    /// <summary>
    /// The card pose need not be an emote: Crewmate just freezes the figure at one moment of the
    /// clip, here an idle one.
    /// </summary>
    public static CrewmateData Meow => field ??= Crewmate(Figures.Meow, Unlock.GachaAfterMeeting, Epic, "BDAEDA", 0x1C9E62, 0x78E896,
        Clips.SlimeIdle, "A perfectly ordinary cat. He will tell you so himself.",
    [
        "Feed me. Meow. NOW.", "Purr-fect.", "Is it a box yet?", "Scratching post!", "I shall push it\noff a table.",
        "Is it a mouse? No. Sad.",
        "Nap number nine.|Purrrr... blub.", "Nom nom, meow.",
    ]);

    public static CrewmateData Hermit => field ??= Crewmate(Figures.Hermit, Unlock.GachaAfterMeeting, Rare, "CBBDAE", 0x3C54B8, 0x86A0F5,
        Clips.Emotes.Exclamation03, "Moved to the end of the world for some quiet. Then you turned up.",
    [
        "Hmph. Nobody feeds me.", "In my day we had\nno roofs at all.", "I'll be dust before\nthis is done.", "Firewood. At last, sense.",
        "Better company than people.", "Hands off, I saw it first.", "Shush.|Go and bother my sister.", "Tolerable.",
    ]);

    /// <summary>
    /// Fighting is at the ceiling from the start, while crafting climbs from F to E and then D.
    /// </summary>
    public static CrewmateData Otzi => field ??= Crewmate(Figures.Otzi, Unlock.Never, Legendary, "ABCDFS", 0xA8681E, 0xE8B058,
        Clips.Emotes.Cheer01, "Slept through five thousand winters. Still not a morning person.",
    [
        "Otzi belly angry.", "Otzi make cave.", "Slow. Like glacier.", "Tree go down.", "Rock! Otzi know rock!",
        "Berry not run. Easy hunt.",
        "Small sleep. Not big sleep.", "Warm food. Good magic.",
    ]);

    public static CrewmateData Cook => field ??= Crewmate(Figures.Cook, Unlock.GachaAfterMeeting, Epic, "EDSDAC", 0xE04A42, 0xFF9482,
        Clips.Emotes.Talk02, "A great chef, a warm heart, and a terror to anyone near his vegetables.",
    [
        "A chef, unfed! Scandal!", "A pinch of nails...", "Let it simmer.", "Chop, chop, chop!", "Too crunchy for soup.",
        "Magnifique!|Smell that! SMELL it!",
        "The dough must rest.\nSo must I.", "Hm. More pineapple.",
    ]);

    /// <summary>
    /// Story cast first, then the recruits. The list is kept by hand: a crewmate left out still
    /// works through its own property but is missing for code that goes through All.
    /// </summary>
    public static IReadOnlyList<CrewmateData> All => field ??=
    [
        Hero, Lily, Troy, Nate, Billy, Andy, John, Mark, Professor, Marvin, Kaya, Meow, Hermit, Otzi, Cook,
        Pip, Bruno, Juno, Finn, Saffron, Wren, Barnacle, Coral,
    ];

    /// <summary>
    /// The last parameter is filled in by the compiler with the name of the calling property, so
    /// Lily's data is named "Lily". Call this straight from the property, as a helper in between
    /// would pass on its own name. Without a title, that name is also the one shown.
    /// </summary>
    private static CrewmateData Crewmate(
        Figure figure, Unlock unlock, Rarity rarity, string ratings, int color, int lightColor, AnimationClip cardPose, string description,
        string[] lines, string? title = null, [CallerMemberName] string name = "")
    {
        // Lines must be empty or hold at least eight entries in the order of the occasions, or the
        // index goes out of range. The portrait closes in on head and shoulders when the neck is
        // above 1; at 1 or below it uses zoom 1 and focus 0.5, which suits a figure with no high
        // neck to aim at.
        var data = new CrewmateData
        {
            Name = name, _displayedName = title ?? name, _description = description, _unlockType = unlock, _rarity = rarity,
            _uiColor = Color.Hex(color), _uiColor2 = Color.Hex(lightColor),
            _statsPerRank = [Rate(ratings, 0), Rate(ratings, 1), Rate(ratings, 2)],
            _preview = [figure.Posed(cardPose, 0.52f).Icon(FullLength)],
            _portrait = figure.Posed(Clips.Idle, 0f)
                .Icon(figure.Skeleton.NeckY > 1f ? HeadAndShoulders : HeadAndShoulders with { Zoom = 1f, Focus = 0.5f }),
            _hungryMessages = Lines(0), _buildMessages = Lines(1), _longBuildMessages = Lines(2), _supplyWoodMessages = Lines(3),
            _supplyRockMessages = Lines(4), _supplyFoodMessages = Lines(5), _restMessages = Lines(6), _eatMessages = Lines(7),
        };
        // Data and skin point at each other, so the skin can be set only once the data exists. It
        // also reuses the portrait and shown name set above, which saves taking the picture again.
        data._defaultSkin = new CrewmateSkinData
        {
            Name = name + "Default", _data = data, _displayName = data._displayedName, _description = description, _rarity = rarity,
            _icon = data._portrait, _model = figure.Mesh.ToObject(), _bodyMaterial = Materials.Toon,
        };
        // Comes last, so that the template is handed data whose stats, pictures and default skin
        // are already in place.
        data._character = CharacterTemplates.Crewmate(data, figure);
        return data;

        string[] Lines(int occasion) => lines.Length == 0 ? [] : lines[occasion].Split('|');
    }

    /// <summary>
    /// Gives the stats of one rank, where bonus is the number of steps above the written letters:
    /// 0, 1 or 2. Lily's DCBCED becomes CBABDC with 1 and BASACB with 2.
    /// </summary>
    private static Stats Rate(string letters, int bonus)
    {
        // The position in the string decides the stat, so swapping two letters swaps two abilities
        // without any error.
        return new()
        {
            MiningPower = At(0), ChoppingPower = At(1), GatheringPower = At(2), BuildingPower = At(3),
            CraftingPower = At(4), FightingPower = At(5),
        };

        // Adding the bonus works because the ratings are numbered upward one by one to S, so a new
        // rating must keep that order. The cap matters for high letters: A with a bonus of 2 would
        // pass S and match no rating. Parsing is case-sensitive and throws on an unknown letter,
        // and a string of fewer than six letters throws as well, so a mistyped rating shows up
        // when the crewmate is first read.
        CrewmateStatRating At(int index) =>
            (CrewmateStatRating)Math.Min((int)Enum.Parse<CrewmateStatRating>(letters.AsSpan(index, 1)) + bonus, (int)CrewmateStatRating.S);
    }
}
