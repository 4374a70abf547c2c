/*
 * Defines the recruits who unlock through the gacha alone. Each property calls Crewmate, the
 * builder shared by the whole cast, at its first read and keeps the result, so later reads give
 * the same object. No name is passed: the compiler supplies the property's own, so renaming a
 * property renames the character's data. A new recruit must also be entered in All, or code that
 * goes through that list will miss it.
 */
using static Tidehaven.Scripts.CrewmateData;
using static Tidehaven.Scripts.Rarity;

namespace Tidehaven.Content;

// Those who appear in no story scene, and are met only at the recruitment post.
public static partial class Cast
{
    /// <summary>
    /// The ratings climb one letter with each rank: EDADDF becomes DCSCCE, then CBSBBD. Gathering
    /// reaches S at the second rank and stays there.
    /// </summary>
    public static CrewmateData Pip => field ??= Crewmate(Figures.Pip, Unlock.GachaOnly, Common, "EDADDF", 0x4C9E2C, 0x9BE060,
        Clips.Emotes.Cheer01, "Put a pot on for a joke. Something grew, and now it would be rude to stop.",
    [
        "We both need watering.", "Can it have window boxes?", "Oaks take longer.", "I'll plant two more.\nPromise.",
        "Nothing grows on these.",
        "Well done, little bush!|Plump and perfect!", "Just photosynthesising.", "I knew it as a seed...",
    ]);

    /// <summary>
    /// A bar makes two messages and a line break stays inside one, so Bruno has two building
    /// messages and a single rest message on two lines.
    /// </summary>
    public static CrewmateData Bruno => field ??= Crewmate(Figures.Bruno, Unlock.GachaOnly, Common, "CCECEC", 0x28448F, 0x6C8CE0,
        Clips.Emotes.HandWave01, "Thirty years a sailor, and seasick for every one of them.",
    [
        "Where's the galley?", "Heave ho!|Shipshape!", "Beats swabbing decks.", "That'd make a fine mast.", "Anchor material, that.",
        "Keeps the scurvy off.", "Ahh. Ground that\nstays still.", "And it's staying down!",
    ]);

    public static CrewmateData Juno => field ??= Crewmate(Figures.Juno, Unlock.GachaOnly, Uncommon, "DDDBAE", 0xD83C88, 0xFF9AC8,
        Clips.Emotes.Cheer02, "Takes things apart to see how they work. Usually has bits left over.",
    [
        "Battery low!", "Needs more gears.|Was that bit important?", "Version two will be quicker.",
        "I should invent\na machine for this.", "Bonk!",
        "Self-wrapping snacks! Genius.", "Recharging...", "Fuel accepted!",
    ]);

    public static CrewmateData Finn => field ??= Crewmate(Figures.Finn, Unlock.GachaOnly, Uncommon, "DBBCDD", 0x187E96, 0x58C4D8,
        Clips.Emotes.Talk02, "Once caught a fish THIS big. It gets bigger every week.",
    [
        "I could eat the bait.", "A good knot fixes anything.", "Patience. Like fishing.", "Felled a bigger one once.",
        "Good sinker, that.",
        "They don't even wriggle.", "Gone fishing.", "Could do with a herring.",
    ]);

    /// <summary>
    /// Crafting starts at S, the ceiling, so higher ranks improve just the other five ratings.
    /// </summary>
    public static CrewmateData Saffron => field ??= Crewmate(Figures.Saffron, Unlock.GachaOnly, Rare, "DCBBSD", 0xD9780C, 0xFFBE4F,
        Clips.Emotes.Talk02, "A travelling weaver who can spin a sail out of anything, and a tale out of less.",
    [
        "I'm hanging by a thread.", "It wants a touch of colour.", "Stitch by stitch, dear.", "This bark dyes a lovely red.",
        "So very... grey.",
        "What a shade! What a scent!", "Sit. Have I told you\nabout the camel?", "A little spice\nwould make it sing.",
    ]);

    public static CrewmateData Wren => field ??= Crewmate(Figures.Wren, Unlock.GachaOnly, Rare, "BDACCB", 0x4638A8, 0x8F82F0,
        Clips.Emotes.Exclamation02, "An apprentice weather witch. That storm had nothing to do with her. Honest.",
    [
        "Can't conjure on\nan empty stomach.", "Abraca-hammer!", "There's a spell for this.\nI forgot it.", "Ooh, broom wood!",
        "Be a frog! ...No? Fine.",
        "One for the cauldron.", "Outlook: drowsy.", "No newts? How modern.",
    ]);

    /// <summary>
    /// The title replaces the shown name only. The data is still named Barnacle, and the default
    /// skin BarnacleDefault.
    /// </summary>
    public static CrewmateData Barnacle => field ??= Crewmate(Figures.Barnacle, Unlock.GachaOnly, Epic, "ABEBDS", 0x2A58C8, 0x7CA4FF,
        Clips.Emotes.Cheer02, "Walked here along the sea bed, having refused to take off his armour.",
    [
        "Fetch forth the feast!", "A castle it shall be!", "A worthy siege!", "Yield, foul shrub!", "Have at thee, boulder!",
        "A quest for berries!",
        "I cannot get up again.\nCarry on.", "Huzzah for the cook!",
    ], title: "Sir Barnacle");

    /// <summary>
    /// The A ratings reach S at the second rank and the B ratings at the third, so a fully ranked
    /// Coral has S in all six.
    /// </summary>
    public static CrewmateData Coral => field ??= Crewmate(Figures.Coral, Unlock.GachaOnly, Legendary, "AABABS", 0xA8183E, 0xF0587A,
        Clips.Emotes.Exclamation02, "Terror of the seven seas, retired. Both eyes are fine; the patch is for luck.",
    [
        "Feed me or I mutiny.", "Look lively, you lot!", "I've sunk fleets faster.", "Planks! For walking!",
        "Any gold in this one?|X marks the rock.",
        "Plunder!", "Captain's off duty.", "Arr, that's the stuff.",
    ], title: "Captain Coral");
}
