/*
 * Checks that WriteNumber gives the same text as N0 formatting and allocates nothing on repeated
 * writes, once the label has held a number of that length.
 */
namespace Emberdelve.Engine.Tests.Interface;

public sealed class NumberLabelTests : InterfaceTest
{
    [Fact]
    public void A_number_written_into_a_label_reads_as_its_grouped_text_and_once_written_allocates_nothing()
    {
        Canvas.With(Column(new Label("0").As(out var label)).As(out var column).Wide(400));
        // The values cross the first grouping comma between 999 and 1,000, and include
        // long.MinValue, whose positive counterpart does not fit in a long.
        foreach (var value in new[] { 0L, -5, 999, 1_000, 1_234_567, long.MaxValue, long.MinValue })
        {
            label.WriteNumber(value);
            Assert.Equal($"{value:N0}", label.Text);
        }

        // A crowd's blows change the number nearly every frame.
        label.WriteNumber(1_234_567);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var hp = 1_234_000L; hp < 1_234_100; hp++)
            label.WriteNumber(hp);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal($"{1_234_099:N0}", label.Text);
        Assert.Equal(label.Height, column.Height);
    }
}
