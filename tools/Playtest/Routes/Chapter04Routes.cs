/*
 * Gives three levels their crossings, whose legs are taken in the order written; on two of them a
 * drift with the current joins two steered legs.
 */
namespace Tidehaven.Playtest;

internal sealed class Route0401() : Route("04.01",
    Glide((-5, 9, 55)).To((-21, 6, 55)),
    Glide((-21, 6, 50)).To((-15, 0, 39)));

internal sealed class Route0402() : Route("04.02",
    Swim((3, 0, 66)).To((12.5f, 0, 64)).DriftTo((12.5f, 0, 33)).To((26, 0, 30)),
    Glide((21, 6, 44)).To((5, 3, 43)).To((-6, 0, 44)));

internal sealed class Route0403() : Route("04.03",
    Drop((-10, 6, 61)).To((-5.5f, 3, 60)),
    Swim((-4.5f, 3, 60)).To((12.5f, 0, 59)).DriftTo((12.5f, 0, 9)).To((4, 0, 3)));
