using System.Runtime.Intrinsics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

public class LaneSortTests
{
    [Fact]
    public void Orders_every_arrangement_of_zeros_and_ones()
    {
        // A compare-exchange network that sorts every 0/1 input sorts every input, so these 256 cover the
        // network; a wrong mask would let a ray lose a hit child in the tree walk.
        for (var bits = 0; bits < 256; bits++)
        {
            var lanes = Enumerable.Range(0, 8).Select(i => (bits >> i) & 1).ToArray();
            var v = Vector256.Create(lanes);
            Assert.Equal(lanes.OrderDescending().ToArray(), ToArray(LaneSort.Descending(v)));
            Assert.Equal(Enumerable.Repeat(lanes.Min(), 8).ToArray(), ToArray(LaneSort.Smallest(v)));
        }
    }

    [Theory]
    [InlineData(new[] { 5, -1, 7, int.MaxValue, 0, 3, -1, 2 })] // missed lanes (-1 or the largest int) among keys
    [InlineData(new[] { 8, 7, 6, 5, 4, 3, 2, 1 })]               // already in order
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]               // the other way round
    public void Orders_keys_as_the_tree_makes_them(int[] lanes)
    {
        Assert.Equal(lanes.OrderDescending().ToArray(), ToArray(LaneSort.Descending(Vector256.Create(lanes))));
        Assert.Equal(lanes.Min(), LaneSort.Smallest(Vector256.Create(lanes)).ToScalar());
    }

    private static int[] ToArray(Vector256<int> v)
    {
        var a = new int[8];
        v.CopyTo(a);
        return a;
    }
}
