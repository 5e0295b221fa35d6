using System.Globalization;

namespace Numora.Tests.CoreTests;

// Checks of code that no flow starts at present.
public sealed partial class AbbreviationTests
{
    [Fact]
    public void TheDevelopersCheckReadsAPriceAndWritesAStoredScore() =>
        Assert.Equal("1.99\n" + long.MaxValue.ToString(CultureInfo.InvariantCulture).PadLeft(128, '0'), AppManager.test());
}
