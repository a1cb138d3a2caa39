/*
 * Checks how a VIP time in hours becomes a text key and a count: days when the hours divide by 24,
 * hours otherwise.
 */
using Sentrix.Content;

namespace Sentrix.Tests.Economy;

public class VipWordsTests
{
    /// <summary>
    /// 36 hours stay hours, as they are a day and a half; 72 / 24 gives 3 days. The permanent value
    /// has a key without a unit, and count 0.
    /// </summary>
    [Theory]
    [InlineData(1, "purchase_vip_hour", 1)]
    [InlineData(12, "purchase_vip_hours", 12)]
    [InlineData(24, "purchase_vip_day", 1)]
    [InlineData(36, "purchase_vip_hours", 36)]
    [InlineData(72, "purchase_vip_days", 3)]
    [InlineData(168, "purchase_vip_days", 7)]
    [InlineData(DataIap.Permanent, "purchase_vip", 0)]
    public void Vip_time_is_said_in_the_largest_whole_unit(int hours, string key, int count)
    {
        Assert.Equal((key, count), VipWords.Of(hours));
    }
}
