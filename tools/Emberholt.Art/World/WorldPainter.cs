/*
 * Composes the plan, paints ground and detail from it, and writes the map. The previews then use
 * the first ground frame as their canvas, adding the props from the plan and finding the views by
 * the map file's markers. The marker check comes last and fails the run by throwing, when map and
 * views are already on disk to look at.
 */
using Emberholt.Art.World.Ground;
using Emberholt.Art.World.Places;
using Emberholt.Art.World.Props;
using Emberholt.Art.World.Tiled;

namespace Emberholt.Art.World;

/// <summary>
/// Paints the map of Orvessa with its tilesets, checks its markers, and saves views of it to be judged by eye.
/// </summary>
public sealed class WorldPainter : IPainter
{
    private const int ViewWidth = 320;
    private const int ViewHeight = 180;

    private static readonly string[] Viewpoints =
    [
        "start", "npc_blacksmith", "npc_guild_master", "npc_farmer", "npc_arena_master", "lobby_camera", "hunt_meadow_0",
        "hunt_forest_1", "cave_mouth", "hunt_cave_1", "dungeon_boss", "lair_boss", "football_centre", "lake_pier",
        "open_pvp_centre", "hunt_cave_0",
    ];

    public void Paint()
    {
        var plan = Orvessa.Compose(new PropCatalogue());
        var grids = GridFile.Load("world/ground.txt");
        var ground = new GroundPainter(plan, new Textures(grids)).Paint();
        var detail = new DetailPainter(plan, grids).Paint();
        var file = new MapFile(Folders.Content("maps/orvessa.tmj"));
        file.Save(plan, ground, detail);
        // Blit draws into ground[0] itself, so the map has to be saved before this.
        SavePreviews(plan, file, ground[0].Blit(detail));

        string[] faults = [.. new MarkerCheck(plan).Faults(file.Markers)];
        if (faults.Length > 0)
        {
            throw new FormatException(string.Join("; ", faults));
        }
    }

    private static void SavePreviews(MapPlan plan, MapFile file, Picture map)
    {
        // False sorts before true, so flat props are drawn first, then the others from top to
        // bottom, the lower covering the higher.
        foreach (var placement in plan.Props.OrderBy(placement => !placement.Prop.Flat).ThenBy(placement => placement.Y))
        {
            map.Blit(placement.Prop.Frames[0], placement.Left, placement.Top);
        }

        map.SavePng(Folders.Preview("world/map.png"));
        ContactSheet.Save("world/props", plan.Catalogue.All.Select(prop => prop.Frames[0]), scale: 3);
        foreach (var (name, bounds) in file.Markers.Where(marker => Viewpoints.Contains(marker.Name)))
        {
            // Centres the view on the marker: X 400 and width 32 give 400 + (32 - 320) / 2 = 256.
            int left = (int)(bounds.X + (bounds.Width - ViewWidth) / 2);
            int top = (int)(bounds.Y + (bounds.Height - ViewHeight) / 2);
            map.Crop(left, top, ViewWidth, ViewHeight).Scale(4).SavePng(Folders.Preview($"world/{name}.png"));
        }
    }
}
