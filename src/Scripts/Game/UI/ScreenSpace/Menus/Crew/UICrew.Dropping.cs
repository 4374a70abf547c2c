/*
 * Turns the end of a drag into a change of party or reserve. OnEndDrag notes where the portraits
 * stand and asks TryDrop, which passes the portrait to a party slot or to the reserve; both edit
 * the saved party along with the slot and reserve lists. After a successful drop, Settle lays out
 * the result and animates it. A refused drop changes nothing, and the portrait glides back.
 */
namespace Tidehaven.Scripts;

// Where a dragged portrait lands, and how the others make room for it.
public sealed partial class UICrew
{
    public void OnEndDrag(UICrewCrewmate portrait, Vector3 startPosition)
    {
        var drop = portrait.Transform.Position;
        // Noted before the drop changes the lists, as the new layout moves the portraits. The
        // dragged one is included at its drop point, so it glides on from there.
        var before = _crewmateTable.Values.Where(other => other.Object.ActiveSelf)
            .Select(other => (other, other.Transform.Position)).ToList();

        // A drag may end after the editor has closed and applied the party.
        if (Enabled && TryDrop(portrait, drop, startPosition))
            Run(Settle(before));
        else
            portrait.GlideTo(startPosition);
    }

    private bool TryDrop(UICrewCrewmate portrait, Vector3 drop, Vector3 startPosition)
    {
        var overParty = Covers(_partyArea, drop);
        var overReserve = Covers(_reserveArea, drop);
        // A guest cannot be sent to the reserve, and in prestige mode cannot be moved at all.
        if (Crew.IsGuest(portrait.Data) && (overReserve || _prestigeMode))
            return false;

        // The width in world units, to match the positions. A drop on the party area counts only
        // within one portrait's width of the nearest slot.
        var width = portrait.RectTransform.Width * portrait.Transform.LossyScale.X;
        if (overParty)
        {
            var nearest = _partySlots.Index().MinBy(slot => FlatDistance(slot.Item.Position, drop));
            return FlatDistance(nearest.Item.Position, drop) < width && TryDropOnSlot(portrait, nearest.Index);
        }

        if (overReserve)
            DropInReserve(portrait, ReserveIndexAt(portrait, drop, startPosition, width));
        return overReserve;
    }

    private bool TryDropOnSlot(UICrewCrewmate portrait, int target)
    {
        var other = _partyCrewmates[target];
        var otherIsGuest = other is not null && Crew.IsGuest(other.Data);
        if (SlotOf(portrait) is >= 0 and var origin)
        {
            if (otherIsGuest && _prestigeMode)
                return false;
            // A move within the party is a swap: the target's occupant, or null for an empty slot,
            // goes to the slot the portrait came from. Membership stays the same, so nothing is
            // saved.
            _partyCrewmates[origin] = other;
        }
        else
        {
            if (otherIsGuest && !_isCave)
                return false;
            if (other is not null)
            {
                SetInEditedParty(other, false);
                // Inserted before the portrait is removed, so that the displaced crewmate takes
                // its place. With reserve A, B, C, dropping B on X's slot gives A, X, B, C and
                // then A, X, C.
                _reserveCrewmates.Insert(_reserveCrewmates.IndexOf(portrait), other);
            }

            SetInEditedParty(portrait, true);
            _reserveCrewmates.Remove(portrait);
        }

        _partyCrewmates[target] = portrait;
        return true;
    }

    private int ReserveIndexAt(UICrewCrewmate portrait, Vector3 drop, Vector3 startPosition, float width)
    {
        if (_reserveCrewmates.Count == 0)
            return 0;

        // The dragged portrait is measured from where its drag began. At its present position it
        // would always be the nearest to itself.
        var (index, place) = _reserveCrewmates.Select(other => other == portrait ? startPosition : other.Transform.Position).Index()
            .MinBy(entry => FlatDistance(entry.Item, drop));
        // A drop more than one width below the nearest portrait means the end of the list.
        if (place.Y - drop.Y > width)
            return _reserveCrewmates.Count;
        return SlotOf(portrait) >= 0 && drop.X > place.X ? index + 1 : index;
    }

    private void DropInReserve(UICrewCrewmate portrait, int index)
    {
        if (SlotOf(portrait) is >= 0 and var slot)
        {
            SetInEditedParty(portrait, false);
            _partyCrewmates[slot] = null;
        }

        _reserveCrewmates.Remove(portrait);
        // Removal can shorten the list below the index. With A, B, C and A dropped at the end,
        // index 3 is cut to 2 and gives B, C, A.
        _reserveCrewmates.Insert(Math.Min(index, _reserveCrewmates.Count), portrait);
    }

    /// <summary>Lays everything out anew, then lets each portrait glide there from where it was.</summary>
    private IEnumerator<Wait> Settle(List<(UICrewCrewmate Portrait, Vector3 Position)> before)
    {
        Refresh();
        _reserveLayoutGroup.Enabled = true;
        UILayout.RebuildNow(_reserveLayoutGroup.RectTransform);
        // Switched off once the destinations are set, so that the layout does not pull the
        // portraits into place while they glide.
        _reserveLayoutGroup.Enabled = false;

        foreach (var (portrait, position) in before)
        {
            var destination = portrait.Transform.Position;
            portrait.Transform.Position = position;
            portrait.GlideTo(destination);
        }

        yield return Wait.Seconds(UICrewCrewmate.GlideDuration);
        _reserveLayoutGroup.Enabled = true;
    }

    private static bool Covers(RectTransform area, Vector3 point) => area.Rect.Contains(area.InverseTransformPoint(point).XY);

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(a.XY, b.XY);
}
