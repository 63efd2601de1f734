using Emberholt.Net.Replication;

namespace Emberholt.Net.Tests;

public class ListDigestTests
{
    [Fact]
    public void It_is_worked_out_once_after_each_change()
    {
        var numbers = new Numbers();
        var digest = new ListDigest<int>();
        var computed = 0;
        (Action Change, int Sum)[] steps =
        [
            (() => numbers.Add(3), 3),
            (() => numbers.Insert(0, 4), 7),
            (() => numbers[1] = 5, 9),
            (() => numbers.RemoveAt(0), 5),
            (numbers.Clear, 0),
        ];

        foreach (var (change, sum) in steps)
        {
            change();
            Assert.Equal((sum, sum), (digest.Of(numbers, Sum), digest.Of(numbers, Sum)));
        }

        Assert.Equal(steps.Length, computed);

        int Sum(ReplicatedList<int> list)
        {
            computed++;
            return list.Sum();
        }
    }
}
