/*
 * Holds one look of the camera as a record, which the camera queues by priority and blends to.
 * CopyWith derives a further profile from an existing one, with Or picking the given or the
 * current number.
 */
namespace Tidehaven.Scripts;

public sealed partial class GameCamera
{
    /// <summary>One look of the camera.</summary>
    public sealed record Profile : IPriorityQueueItemClass<Profile>
    {
        public Profile(int priority, float pitch, float yaw, float distance, float fov, float positionSmoothTime, bool usesWorldBending) =>
            (Priority, Pitch, Yaw, Distance, FOV, PositionSmoothTime, UsesWorldBending) =
            (priority, pitch, yaw, distance, fov, positionSmoothTime, usesWorldBending);

        public float Pitch { get; init; }
        public float Yaw { get; init; }
        public float Distance { get; init; }
        public float FOV { get; init; }
        public float PositionSmoothTime { get; init; }
        public bool UsesWorldBending { get; init; }
        /// <summary>
        /// Has no init setter, so a with expression cannot change it; CopyWith asks for a priority
        /// instead.
        /// </summary>
        public int Priority { get; }

        /// <summary>A profile of the given priority that keeps every value left out or NaN.</summary>
        public Profile CopyWith(
            int priority,
            float pitch = float.NaN,
            float yaw = float.NaN,
            float distance = float.NaN,
            float fov = float.NaN,
            float positionSmoothTime = float.NaN,
            bool? bending = null) =>
            new(priority, Or(pitch, Pitch), Or(yaw, Yaw), Or(distance, Distance), Or(fov, FOV), Or(positionSmoothTime, PositionSmoothTime),
                bending ?? UsesWorldBending);

        /// <summary>
        /// Zero counts as a real value here: a pitch of 0 replaces 55, while NaN keeps 55.
        /// </summary>
        private static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;
    }
}
