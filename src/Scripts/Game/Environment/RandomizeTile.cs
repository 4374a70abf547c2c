/*
 * Makes its random choices once in Awake, then destroys itself and leaves the tile as it is.
 */
namespace Tidehaven.Scripts;

/// <summary>Varies the sprite of a ground tile, or removes every other tile of a checkerboard.</summary>
public sealed class RandomizeTile : Component
{
    private const float TileSize = 5f;

    internal Sprite[] _tileSprites = [];
    internal bool _checkerboard;
    internal bool _randomize90Rotation;

    /// <summary>
    /// Has to be set before Awake, which draws from it only once.
    /// </summary>
    public Sprite[] TileSprites { get => _tileSprites; set => _tileSprites = value; }

    protected override void Awake()
    {
        // A tile at X 5, Z 10 gives 3 and stays; one at 10, 10 gives 4 and goes. Negative odd sums
        // leave -1, so they stay too.
        if (_checkerboard && Maths.RoundToInt((Transform.Position.X + Transform.Position.Z) / TileSize) % 2 == 0)
        {
            Destroy(Object);
            return;
        }
        var sprite = GetComponent<SpriteRenderer>()!;
        if (Rng.Value > 0.5f)
            sprite.FlipX = sprite.FlipY = true;
        if (_tileSprites.Length > 0)
            sprite.Sprite = _tileSprites[Rng.Range(0, _tileSprites.Length)];
        if (_randomize90Rotation)
            Transform.LocalEulerAngles = Transform.LocalEulerAngles.WithY(Rng.Range(0, 4) * 90f);
        Destroy(this);
    }
}
