namespace Emberholt.Game.Tests.Social;

public sealed class IdleWindowTests
{
    [Fact]
    public void OpenSocialWindowsAllocateNothingWhileNothingChanges()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        realm.Join("Bob");
        realm.FormParty("Ana", "Bob");
        realm.FormGuild("Embers", "Ana", "Bob", "Cy");
        ana.Do(p => p.CmdAddFriend("Bob"));
        var closed = QuietestFrame(ana);

        Array.ForEach([Key.P, Key.U, Key.F, Key.T, Key.J], key => ana.Press(key));

        Assert.InRange(QuietestFrame(ana), 0, closed);
    }

    private static long QuietestFrame(TestClient client) => Enumerable.Range(0, 20).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        client.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
