using Corvelle.Stages;

namespace Corvelle.Editor;

/// <summary>The Rooms tab: a lane per room, with a live picture of each room while the preview game runs.</summary>
public class TabSection_Rooms : TabSection_Lanes
{
    protected override string LabelKey => "editor.roomIndex";

    public override string DefaultControlName() => "ShowRooms";

    protected override void OnUpdate()
    {
        CVRoom[] rooms = scnEditor.gameInstance?.rooms ?? [];
        for (int i = 0; i < previews.Count; i++)
        {
            CVRoom? room = rooms.ElementAtOrDefault(i);
            ShowPicture(previews[i], room is { camera.Enabled: true } ? room.renderTexture : null);
        }
    }
}
