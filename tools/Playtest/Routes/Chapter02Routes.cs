namespace Tidehaven.Playtest;

/// <summary>Up the great fan's draught to the sea stack, and down again.</summary>
internal sealed class Route0202() : Route("02.02",
    Glide((5f, 9f, 50f)).RiseTo((13.5f, 13.5f, 50f)).To((20.5f, 12f, 50f)),
    Glide((20.5f, 12f, 45f)).To((4f, 9f, 44f)));

/// <summary>From the forecourt down to the stack with the chest, and on to the shore.</summary>
internal sealed class Route0203() : Route("02.03",
    Glide((45f, 6f, 30f)).To((50f, 3f, 17f)),
    Glide((45f, 3f, 15f)).To((35f, 0f, 9f)));
