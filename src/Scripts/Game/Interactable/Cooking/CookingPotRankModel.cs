/*
 * Carries the scene references and table measurements of one look of the cooking pot; nothing is
 * computed here, and each property reads the field behind it afresh.
 */
namespace Tidehaven.Scripts;

/// <summary>One look of the cooking pot, with its table of meals.</summary>
public class CookingPotRankModel : Component
{
    /// <summary>
    /// Starts out null despite its non-nullable type, like the other references here, and this
    /// class never assigns it.
    /// </summary>
    internal Transform _potTransform = null!;
    internal Transform _mealStackTransform = null!;
    internal int _mealStackLenght = 4;
    internal int _mealStackWidth = 8;
    internal Vector3 _mealObjectSize = new(0.4f, 0.05f, 0.3f);
    internal ParticleSystem _fireFX = null!;
    internal ParticleSystem _fireEndFX = null!;
    internal ParticleSystem _failFX = null!;

    public Transform PotTransform => _potTransform;
    public Transform MealStackTransform => _mealStackTransform;
    public int MealStackLenght => _mealStackLenght;
    public int MealStackWidth => _mealStackWidth;
    public Vector3 MealObjectSize => _mealObjectSize;
    public ParticleSystem FireFX => _fireFX;
    public ParticleSystem FireEndFX => _fireEndFX;
    public ParticleSystem FailFX => _failFX;
}
