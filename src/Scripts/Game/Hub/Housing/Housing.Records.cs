/*
 * Defines the grid's cell and placement records, and the profile that stores them. Each kind of
 * building has one row, whose placements live twice: as a list that the game works on and as a
 * byte array that is kept in the profile. Load fills the list from the bytes and Save rebuilds the
 * bytes from the list, so changes to the list reach the profile only after a Save.
 */
using System.Buffers.Binary;

namespace Tidehaven.Scripts;

public sealed partial class Housing
{
    public enum RotationDegrees : byte { ZeroDegree, NinetyDegrees, OneHundredEightyDegrees, TwoHundredsSeventyDegrees }

    public record struct Cell(float Height, bool Available);

    /// <summary>A placement: the footprint's cell with the smallest x and z, and the building's turn.</summary>
    public readonly record struct HousingBuildingInfo(int CoordX, int CoordZ, RotationDegrees RotatedDegrees);

    public sealed class GameProfile
    {
        public DataTable<HubBuildingData, HousingBuildingProfile> HousingBuildings = new();
    }

    /// <summary>How many buildings of one kind were bought, and where they stand.</summary>
    public sealed class HousingBuildingProfile : IDataTableRow<HubBuildingData>
    {
        /// <summary>
        /// Two 4-byte coordinates, one byte for the turn and three bytes left at zero.
        /// </summary>
        private const int RecordSize = 12;

        public DataIdReference<HubBuildingData> HubBuildingData;
        public byte[] HousingBuildingsInfoBytes = [];
        public int CountBought;
        public int TotalCountPlaced;

        private readonly List<HousingBuildingInfo> _housingBuildingInfos = [];

        public HubBuildingData Data => HubBuildingData.Data!;
        public IReadOnlyList<HousingBuildingInfo> HousingBuildingInfos => _housingBuildingInfos;
        public int Count => _housingBuildingInfos.Count;
        /// <summary>
        /// A lifted building is out of the list and so counts as in reserve during its edit: with 5
        /// bought and 3 standing, lifting one raises the reserve from 2 to 3.
        /// </summary>
        public int CountInReserve => CountBought - Count;

        /// <summary>
        /// A placement of another kind is ignored without an error.
        /// </summary>
        public void RegisterBuildingInfo(HubBuildingData kind, HousingBuildingInfo info)
        {
            if (kind == Data)
                _housingBuildingInfos.Add(info);
        }

        /// <summary>
        /// The corner alone identifies a placement; the removed record is handed back so that the
        /// caller learns its turn.
        /// </summary>
        public bool TryUnregisterBuildingInfo(int x, int z, out HousingBuildingInfo info)
        {
            info = GetHousingBuildingInfoFromPos(x, z, out var found);
            return found && _housingBuildingInfos.Remove(info);
        }

        public HousingBuildingInfo GetHousingBuildingInfoFromPos(int x, int z, out bool found)
        {
            var index = _housingBuildingInfos.FindIndex(info => info.CoordX == x && info.CoordZ == z);
            found = index >= 0;
            return found ? _housingBuildingInfos[index] : default;
        }

        /// <summary>
        /// Later placements move down by one index, so a loop that removes while it runs has to go
        /// backwards.
        /// </summary>
        public void RemoveBuildingInfoAt(int index) => _housingBuildingInfos.RemoveAt(index);

        public void ClearHousingBuildingInfos() => _housingBuildingInfos.Clear();

        public void Load()
        {
            _housingBuildingInfos.Clear();
            // An incomplete record at the end is ignored: 30 bytes give two placements and leave 6
            // unread. A turn byte above 3 is read as no turn.
            for (var bytes = HousingBuildingsInfoBytes.AsSpan(); bytes.Length >= RecordSize; bytes = bytes[RecordSize..])
            {
                _housingBuildingInfos.Add(new HousingBuildingInfo(
                    BinaryPrimitives.ReadInt32LittleEndian(bytes),
                    BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]),
                    bytes[8] < 4 ? (RotationDegrees)bytes[8] : RotationDegrees.ZeroDegree));
            }
        }

        /// <param name="lifted">Where a building stood that the player is moving just now; quitting must not lose its place.</param>
        public void Save(HousingBuildingInfo? lifted = null)
        {
            // The lifted placement goes into a copy, so the list still treats the building as
            // lifted after the save.
            var placements = lifted is { } place ? [.. _housingBuildingInfos, place] : _housingBuildingInfos;
            HousingBuildingsInfoBytes = new byte[placements.Count * RecordSize];
            var bytes = HousingBuildingsInfoBytes.AsSpan();
            foreach (var info in placements)
            {
                BinaryPrimitives.WriteInt32LittleEndian(bytes, info.CoordX);
                BinaryPrimitives.WriteInt32LittleEndian(bytes[4..], info.CoordZ);
                bytes[8] = (byte)info.RotatedDegrees;
                bytes = bytes[RecordSize..];
            }
        }
    }
}
