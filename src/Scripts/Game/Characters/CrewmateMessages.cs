/*
 * Holds stock speech lines by occasion and picks one at random. Callers name the occasion with
 * Type; RandomSelect maps it to the list of the same name and draws an index from that list's
 * length. The lists are built once and shared, and no state records what was said last, so the
 * same line can come up twice in a row.
 */
namespace Tidehaven.Scripts;

/// <summary>The lines that any crewmate may say when he has none of his own for the occasion.</summary>
public static class CrewmateMessages
{
    /// <summary>
    /// A new occasion needs a member here, a list below and an arm in RandomSelect; without the arm
    /// the crewmate gets an empty text. Inside this class the plain names mean the lists, so the
    /// members have to be written with the Type prefix.
    /// </summary>
    public enum Type { Hungry, Build, LongBuild, SupplyWood, SupplyRock, SupplyFood, Rest, Eat, Help }

    /// <summary>
    /// The shake tags are part of the text, so whatever displays these lines must understand them
    /// or the player will see the tags. Here they wrap single words; in Help they wrap the whole
    /// line.
    /// </summary>
    public static readonly IReadOnlyList<string> Hungry =
    [
        "I'm <shake>hungry</shake>", "I need to <shake>eat</shake>", "Oh... my <shake>stomach</shake>",
        "What do we have to <shake>eat</shake>?", "What did you <shake>cook</shake>?",
        "Berry or coconut, I'd <shake>eat</shake> everything!", "I'm <shake>starving</shake>...",
        "I could really go for a <shake>snack<shake> right now...", "I'm <shake>famished</shake>...",
        "I could eat <shake>anything</shake>...", "I need <shake>food</shake>...", "I'm <shake>ravenous</shake>...",
    ];

    /// <summary>
    /// These offer help to someone who is already building or planning to, so they do not suit a
    /// crewmate working alone.
    /// </summary>
    public static readonly IReadOnlyList<string> Build =
    [
        "Let me help you", "I will help you", "Need some help?", "Can I help you?", "Building time!", "Nice! A new building!",
        "Wait for me!", "A work for me and my hammer", "Let's work together!", "Do you need help?", "I'll give you a hand",
        "Exciting, a new build!", "Let me help", "I'll help!", "Do you have the plans?", "What do you want to build?",
        "I'm happy to help you", "How can I contribute?", "I'm excited to help you build", "I'm ready to lend a hand",
        "Do you need assistance?",
    ];

    /// <summary>
    /// Unlike Build, these tell the listener to leave the work to the speaker, so they only fit
    /// when he can carry on without help.
    /// </summary>
    public static readonly IReadOnlyList<string> LongBuild =
    [
        "Let me do it!", "I'll take it from here!", "Go do something else, I'll build!", "You can rest, I'll do it!",
        "You should take a break, I'll handle it!", "I can handle that!", "You deserve a break!", "I'll do it!", "Leave it to me!",
        "I got this!",
    ];

    /// <summary>
    /// Many of these announce a departure or promise a return, so they fit the start of a trip
    /// better than its end. The same holds for the rock and food lists.
    /// </summary>
    public static readonly IReadOnlyList<string> SupplyWood =
    [
        "Time to gather wood!", "Let's stock up on wood!", "I'm off to gather timber!", "We could use more logs!",
        "Going to collect wood!", "I'll be back with a load of wood!", "Wood collection mission activated!",
        "Need to replenish our wood stash!", "Off to the woods to gather wood!", "I'll bring back some logs!",
        "Wood hunting expedition begins!", "Gathering wood for building!", "Collecting wood to build.", "Time to chop some trees!",
    ];

    public static readonly IReadOnlyList<string> SupplyRock =
    [
        "Time to mine!", "I'm heading to collect rocks!", "We need more stone!", "Going to gather some minerals!",
        "I'll be back with a load of rocks!", "Need to replenish our rock supply!", "Off to gather rocks!", "I'll bring back rocks",
        "Gathering rocks for builds!", "Time to mine some minerals!", "Collecting rocks for building.", "I'm going to mine some rocks.",
        "Let's gather rocks!",
    ];

    public static readonly IReadOnlyList<string> SupplyFood =
    [
        "Time to get food!", "I'm off to gather ingredients!", "We gotta stock up on fresh produce!", "Going to harvest some fruits!",
        "I'll be back with food!", "Need to replenish our pantry!", "Off to gather food!", "I'll fetch some delicious food!",
        "Food hunting expedition begins!", "Gathering food for our sustenance!", "Time to gather a bountiful feast!",
        "Collecting ingredients for cooking!", "I'm going to scour for edibles!", "Let's gather food to eat!",
    ];

    /// <summary>
    /// Some lines say that the rest has begun and others only that it is needed, so both moments
    /// must suit the caller.
    /// </summary>
    public static readonly IReadOnlyList<string> Rest =
    [
        "I'm resting!", "Need some rest", "I need to sit down...", "... I'm exhausted", "A well deserved break!", "Time for a quick nap",
        "I'm going to take a break", "I need to recharge my batteries...", "I'll relax for a bit...", "I need to rest for a second...",
        "I need to take a load off...",
    ];

    /// <summary>
    /// Nearly all of these praise the food, so they belong to a meal in progress and not to the
    /// search for one.
    /// </summary>
    public static readonly IReadOnlyList<string> Eat =
    [
        "I'm eating!", "Yum, Yum!", "Very delicious", "Good cooking", "What a meal!", "Good food!", "Delicious!", "Congrats to the chef!",
        "On point!", "Refreshing", "This is good!", "I can't get enough of this!", "Best thing I've ever tasted!",
        "I could never get tired of this", "I'm in food heaven!", "This is delicious!", "This is so tasty!", "Tasty!",
        "I could eat this every day!", "This is amazing!", "I'm loving this!",
    ];

    /// <summary>
    /// The shortest list: with seven lines and an even draw, about one call in seven repeats the
    /// line before.
    /// </summary>
    public static readonly IReadOnlyList<string> Help =
    [
        "<shake>Help!</shake>", "<shake>Don't leave me here...</shake>", "<shake>I'm so lonely...</shake>",
        "<shake>Someone, help!</shake>", "<shake>I don't want to stay here...</shake>", "<shake>My stomach hurts...</shake>",
        "<shake>Someone.. ?</shake>",
    ];

    /// <summary>
    /// Gives an empty string, not an exception, for a value outside the enum, so callers need not
    /// check for null.
    /// </summary>
    public static string RandomSelect(Type type)
    {
        var lines = type switch
        {
            Type.Hungry => Hungry,
            Type.Build => Build,
            Type.LongBuild => LongBuild,
            Type.SupplyWood => SupplyWood,
            Type.SupplyRock => SupplyRock,
            Type.SupplyFood => SupplyFood,
            Type.Rest => Rest,
            Type.Eat => Eat,
            Type.Help => Help,
            _ => null,
        };
        // The bound follows the list, so lines can be added or removed freely, but a list must
        // keep at least one, since indexing an empty list throws. A line entered twice would be
        // drawn twice as often.
        return lines is null ? "" : lines[Rng.Range(0, lines.Count)];
    }
}
