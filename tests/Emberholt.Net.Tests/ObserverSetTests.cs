/*
 * Holds ObserverSet against the library's HashSet by making the same random changes to both, then
 * comparing return values, order, count and membership at each step. A second test shows that
 * connections with equal ids remain separate members.
 */
using Emberholt.Net.Sessions;

namespace Emberholt.Net.Tests;

public class ObserverSetTests
{
    // What is sent to each observer in turn, and what game code finds among them, follows this order.
    [Fact]
    public void It_keeps_the_members_and_order_of_a_hash_set_given_the_same_changes()
    {
        // Forty connections over 5,000 steps make adds meet members already present and removals
        // meet absent ones.
        var connections = Enumerable.Range(1, 40).Select(id => new NetConnection(id, isLocal: false)).ToArray();
        // The fixed seed repeats the same run, so a failure can be reproduced.
        var dice = new Random(17);
        var set = new ObserverSet();
        var expected = new HashSet<NetConnection>();

        for (var step = 0; step < 5_000; step++)
        {
            var connection = connections[dice.Next(connections.Length)];
            switch (dice.Next(100))
            {
                // Of a hundred throws, 55 add, 42 remove, 2 remove during a walk and 1 clears.
                case < 55:
                    Assert.Equal(expected.Add(connection), set.Add(connection));
                    break;
                case < 97:
                    Assert.Equal(expected.Remove(connection), set.Remove(connection));
                    break;
                case < 99:
                    RemoveWhileWalking(connection.Id % 3);
                    break;
                default:
                    expected.Clear();
                    set.Clear();
                    break;
            }

            Assert.Equal(expected.ToList(), set.ToList());
            Assert.Equal(expected.Count, set.Count);
            Assert.Equal(expected.Contains(connection), set.Contains(connection));
        }

        void RemoveWhileWalking(int remainder)
        {
            var walked = new List<NetConnection>();
            foreach (var observer in set)
            {
                walked.Add(observer);
                if (observer.Id % 3 == remainder)
                {
                    // Removing the current member must neither break the enumeration nor make it
                    // skip the next one.
                    set.Remove(observer);
                }
            }

            // The model is still unchanged here, so the walk must have met every member present at
            // its start, in order, removed ones included. Only then does the model drop them.
            Assert.Equal(expected.ToList(), walked);
            expected.RemoveWhere(observer => observer.Id % 3 == remainder);
        }
    }

    [Fact]
    public void A_connection_is_known_by_itself_and_not_by_its_id()
    {
        var set = new ObserverSet();
        var (first, sameId) = (new NetConnection(5, isLocal: false), new NetConnection(5, isLocal: false));

        Assert.True(set.Add(first));
        Assert.False(set.Contains(sameId));
        Assert.True(set.Add(sameId));
        Assert.True(set.Remove(first));
        Assert.Equal([sameId], set.ToList());
    }
}
