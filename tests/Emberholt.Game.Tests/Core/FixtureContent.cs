namespace Emberholt.Game.Tests.Core;

/// <summary>Content made of a few lines of JSON, which may name the tests' own kinds.</summary>
public static class FixtureContent
{
    public static ContentLibrary Of(string assets, string templates = "{}") => new(
        ContentSource.Empty.WithFile("data/fixture.json", assets).WithFile("templates/fixture.json", templates),
        typeof(NetIdentity).Assembly,
        typeof(Entity).Assembly,
        typeof(FixtureContent).Assembly);

    public static Skill Skill(string name, int level = 1) =>
        new(ContentLibrary.Current.Asset<ScriptableSkill>(name)) { level = level };

    public static Buff Buff(string name, int level = 1, Entity? giver = null) =>
        new(giver, ContentLibrary.Current.Asset<BuffSkill>(name), level);
}
