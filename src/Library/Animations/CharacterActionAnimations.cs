/*
 * Holds one character's action clips with their timing, and finds them by animator state.
 * Reflection over the public instance fields makes the field names the list of states, so adding
 * or renaming such a field changes StateNames and what the lookups find. GetClip searches by name,
 * while GetInfo uses a map from state hash to field that is built once and shared by all
 * instances. The map holds fields and not values, so each instance answers with its own items.
 */
using System.Reflection;

namespace Tidehaven.Library;

public enum CharacterActionAnimation
{
    Light, Heavy, Accurate, Spin, Ground, Aerial, ThrowItem, ThrowMagic, UseItem, UseMagic, Charge, Jump, Roll, Dash, JumpAttack, JumpBack,
}

/// <summary>A character's action clips, each field named after the animator state that plays it.</summary>
public sealed class CharacterActionAnimations
{
    /// <summary>
    /// One shared object, returned for states that have no item, so callers must not change it.
    /// Being static, it is not among the slots.
    /// </summary>
    public static readonly Item Empty = new(null, 1f);

    /// <summary>
    /// Must stay above ItemsByState: static fields are initialized in textual order, and
    /// MapStatesToItems reads this one.
    /// </summary>
    private static readonly FieldInfo[] Slots = typeof(CharacterActionAnimations).GetFields(BindingFlags.Public | BindingFlags.Instance);
    private static readonly Dictionary<int, FieldInfo> ItemsByState = MapStatesToItems();

    public Item LightHold = new();
    public Item Light1 = new();
    public Item Light2 = new();
    public Item Light3 = new();
    public Item HeavyHold = new();
    public Item Heavy1 = new();
    public Item Heavy2 = new();
    public Item Heavy3 = new();
    public Item AccurateHold = new();
    public Item Accurate1 = new();
    public Item Accurate2 = new();
    public Item Accurate3 = new();
    public Item SpinHold = new();
    public Item Spin = new();
    public Item GroundHold = new();
    public Item Ground = new();
    public Item AerialHold = new();
    public Item Aerial = new();
    public Item ThrowMagic = new();
    public Item UseMagic = new();
    public Item ThrowItem = new();
    public Item UseItem = new();
    public AnimationClip? CastHold;
    public AnimationClip? SpinChannel;
    public AnimationClip? ThrowMagicChannel;
    public AnimationClip? UseMagicChannel;
    public AnimationClip? UseItemChannel;
    public Item Jump = new();
    public Item JumpAttack = new();
    public Item JumpBack = new();
    public Item Roll = new();
    public Item Dash = new();
    public Item Charge = new();

    public static IEnumerable<string> StateNames => Slots.Select(slot => slot.Name);

    /// <summary>The timing of a state. A channel state shares that of its action.</summary>
    public Item GetInfo(int stateId) => ItemsByState.TryGetValue(stateId, out var slot) ? (Item)slot.GetValue(this)! : Empty;

    /// <summary>
    /// Accepts the name of an item field or of a bare clip field. An unknown name or an empty slot
    /// gives null.
    /// </summary>
    public AnimationClip? GetClip(string name) =>
        Array.Find(Slots, slot => slot.Name == name)?.GetValue(this) switch
        {
            Item item => item.Clip,
            var clip => clip as AnimationClip,
        };

    private static Dictionary<int, FieldInfo> MapStatesToItems()
    {
        // Bare clip fields carry no timing and are left out, so a state such as CastHold gets
        // Empty. Two names with the same hash would throw here.
        var slots = Slots.Where(slot => slot.FieldType == typeof(Item)).ToDictionary(slot => Animator.Hash(slot.Name));
        // Each channel state borrows its action's field. The hash on the right must belong to an
        // existing Item field, or the lookup throws and the type fails to initialize.
        slots[CharacterAnimatorHash.SpinChannel] = slots[CharacterAnimatorHash.Spin];
        slots[CharacterAnimatorHash.ThrowMagicChannel] = slots[CharacterAnimatorHash.ThrowMagic];
        slots[CharacterAnimatorHash.UseMagicChannel] = slots[CharacterAnimatorHash.UseMagic];
        slots[CharacterAnimatorHash.UseItemChannel] = slots[CharacterAnimatorHash.UseItem];
        return slots;
    }

    /// <summary>A clip, and the fraction of it at which the action takes effect.</summary>
    public sealed class Item(AnimationClip? clip = null, float ratio = 0.5f)
    {
        public AnimationClip? Clip = clip;
        /// <summary>
        /// Play divides by this, so it must be above zero. At 0.5, an effect wanted after 0.4
        /// seconds makes the whole clip last 0.8.
        /// </summary>
        public float Ratio = ratio;
        public bool PauseProceduralAnimations;

        public static implicit operator AnimationClip?(Item item) => item.Clip;
    }
}
