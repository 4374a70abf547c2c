namespace Tidehaven.Content;

/// <summary>A kind of cave monster: its figure, the colour of what flies off it, and how it fights.</summary>
internal sealed record Monster(Figure Figure, int Chips, int Health, float Speed, float Power = 2f)
{
    private const float FlightAltitude = 0.8f;

    public float Radius { get; init; } = 0.55f;
    public float Height { get; init; } = 1.2f;
    public bool Flies { get; init; }

    /// <summary>The seconds from winding up to the blow, and of rest after it.</summary>
    public (float WindUp, float Pause) Rhythm { get; init; } = (0.75f, 0.9f);

    /// <summary>How far it strolls, sees and follows.</summary>
    public (float Patrol, float Sight, float Leash) Territory { get; init; } = (3f, 6f, 9f);

    private float Reach => Radius + 1.1f;

    /// <summary>A fresh detached monster.</summary>
    public BattleEnemy Create()
    {
        var root = CharacterTemplates.Walker(Figure.Mesh.Name, Figure);
        var body = root.GetComponent<CharacterController>()!;
        (body.Radius, body.Height) = (Radius, MathF.Max(body.Height, 2f * Radius));
        body.Center = Vector3.Up * (body.Height / 2f + body.SkinWidth);
        root.GetComponent<CharacterControllerNavigator>()!._moveSpeed = Speed;

        var animation = root.GetComponentInChildren<CharacterAnimation>()!;
        var enemy = root.AddComponent<BattleEnemy>();
        (enemy._healthPoint, enemy._attackPower, enemy._attackRange, enemy._isFlying) = (Health, Power, Reach, Flies);
        (enemy._attackAnimationDuration, enemy._attackDelay) = Rhythm;
        (enemy._characterAnimation, enemy._uiHealthBar) = (animation, root.Add(WorldPopups.HealthBar()));
        enemy._enemyFX = animation.Object.AddComponent<EnemyFX>(fx =>
            (fx._height, fx._fxRadius, fx._altitudeFlight) = (Height + (Flies ? FlightAltitude : 0f), Radius, FlightAltitude));
        (enemy._audioSourcePlus, enemy._onHitClips) = (root.AddVoice(), Sounds.Thwack);
        (enemy._onHitFX, enemy._deathFX) = (Effects.Chips(Chips), Effects.Poof);

        enemy._trigger = root.AddChild("Melee").AddTrigger(Radius + 2.2f);
        enemy._attackHitboxCollider =
            root.AddChild("Blow").AddTrigger(new Vector2(2f * Radius + 0.6f, Reach), new Vector2(0f, Reach / 2f + 0.1f));
        var target = root.AddChild("Target");
        target.AddTrigger(Radius + 0.3f);
        target.AddComponent<BattleEnemyActionRangeTarget>()._battleEnemy = enemy;

        root.AddComponent<BattleEnemyAI>(brain =>
        {
            (brain._patrolMaxDistance, brain._aggroDistance, brain._deaggroDistance) = Territory;
            (brain._patrolMoveSpeed, brain._deaggroMoveSpeed) = (Speed / 2f, Speed);
        });
        return enemy;
    }
}

/// <summary>The monsters. Fliers are quick and frail, walkers slow and tough; a floor raises their tier to its chapter.</summary>
internal static class Monsters
{
    public static Monster Gloop => field ??= new(Figures.Gloop, 0xFF8CC0, Health: 5, Speed: 3.4f);
    public static Monster Flitter => field ??= Flier(Figures.Flitter, 0xA48CF5);

    public static Monster Nipper => field ??= new(Figures.Nipper, 0x5CE0D8, Health: 6, Speed: 3.2f) { Radius = 0.65f };
    public static Monster Puffcap => field ??= new(Figures.Puffcap, 0xB47CFF, Health: 4, Speed: 3.8f) { Height = 1.5f };
    public static Monster Scorcher => field ??= Flier(Figures.Scorcher, 0xFFB040);

    public static Monster Shiver => field ??= Flier(Figures.Shiver, 0xF0E4FF);

    public static Monster Rubble => field ??=
        new(Figures.Rubble, 0x8C86B0, Health: 6, Speed: 2.6f, Power: 2.5f) { Radius = 0.65f, Height = 1.7f, Rhythm = (1f, 1.2f) };

    /// <summary>He keeps to his hoard, so that he does not notice the party before his scene has played.</summary>
    public static Monster Grumbler => field ??= new(Figures.Grumbler, 0xFFFFFF, Health: 32, Speed: 3f, Power: 1.25f)
    {
        Radius = 1.2f, Height = 4f, Rhythm = (1.1f, 1.5f), Territory = (1.5f, 5.5f, 12f),
    };

    private static Monster Flier(Figure figure, int chips) =>
        new(figure, chips, Health: 3, Speed: 4.6f, Power: 1f) { Flies = true, Radius = 0.45f, Rhythm = (0.6f, 0.8f),
            Territory = (3f, 6f, 11f) };
}
