/*
 * Pins the sign and angle conventions of the quaternion maths, and the half-open range of integer
 * random draws.
 */
namespace Tidehaven.Host.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(42, 20, 350)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Quaternion.Euler(x, y, z).EulerAngles);

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right_and_looking_agrees()
    {
        Assert.True(Vector3.Distance(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward) < 1e-6f);
        // The direction points right and equally far down, so yaw is 90 and pitch is +45: positive
        // pitch looks downward.
        Assert.Equal(new Vector3(45f, 90f, 0f), Quaternion.LookRotation(new(1f, -1f, 0f)).EulerAngles);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Integer_draws_reach_every_value_but_the_upper_bound()
    {
        // The fixed seed makes the 200 draws repeatable; -1, 0 and 1 must turn up, and 2 must not.
        var random = new RandomStream(int.MinValue);

        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => random.Range(-1, 2)).Distinct().Order());
    }
}
