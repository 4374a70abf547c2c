/*
 * Gives three levels their one-way crossings, which Route finds by level name; the swim on 01.02
 * is therefore listed once for each direction.
 */
namespace Tidehaven.Playtest;

internal sealed class Route0102() : Route("01.02",
    Swim((44, 0, 46.5f)).To((46, 0, 65)),
    Swim((46, 0, 65)).To((44, 0, 46.5f)));

internal sealed class Route0103() : Route("01.03",
    Glide((20, 6, 60)).To((36, 3, 58.5f)),
    Drop((39, 3, 54)).To((39, 0, 49)));

internal sealed class Route0104() : Route("01.04",
    Glide((-14, 6, 55)).To((-31, 3, 56)),
    Glide((-31, 3, 55)).To((-23, 0, 41)));
