/*
 * Checks that MachineFacts.ParseSize reads a number with an optional K, M or G as bytes in powers
 * of 1024, and throws FormatException for an unknown suffix or a missing number.
 */
using Tidehaven.Playtest;

namespace Tidehaven.Tests;

public sealed class MachineFactsTests
{
    [Theory]
    [InlineData("32K\n", 32L << 10)]
    [InlineData("1M", 1L << 20)]
    [InlineData("300M", 300L << 20)]
    [InlineData("2g", 2L << 30)]
    [InlineData("512", 512L)]
    public void A_cache_size_is_read_as_the_kernel_writes_it(string text, long bytes) => Assert.Equal(bytes, MachineFacts.ParseSize(text));

    [Theory]
    [InlineData("3T")]
    [InlineData("K")]
    public void A_size_it_cannot_read_is_refused(string text) => Assert.Throws<FormatException>(() => MachineFacts.ParseSize(text));
}
