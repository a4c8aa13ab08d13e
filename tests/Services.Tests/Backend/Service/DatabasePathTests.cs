/*
 * Pins which strings may serve as one path segment and how KeyOrder sorts child keys.
 */
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class DatabasePathTests
{
    [Theory]
    [InlineData("Guest1234567", true)]
    [InlineData("name_with-dash", true)]
    [InlineData("Zoë", true)]
    [InlineData("x/id", false)]
    [InlineData("a.b", false)]
    [InlineData("#", false)]
    [InlineData("$uid", false)]
    [InlineData("[0]", false)]
    [InlineData("]", false)]
    [InlineData("line\nbreak", false)]
    [InlineData("\u007f", false)]
    [InlineData("", false)]
    public void Segments_From_Outside_Input_Are_Checked(string segment, bool valid) =>
        Assert.Equal(valid, DatabasePath.IsValidSegment(segment));

    [Fact]
    public void Keys_Sort_Integers_First_By_Value_Then_Text_By_Ordinal()
    {
        // Only 2 and 10 sort as integers, by value. The forms 02 and -1 count as text, where
        // ordinal order puts the minus sign before digits and digits before letters.
        var keys = new List<string> { "b", "10", "a", "2", "02", "-1" };

        keys.Sort(KeyOrder.Instance);

        Assert.Equal(["2", "10", "-1", "02", "a", "b"], keys);
    }
}
