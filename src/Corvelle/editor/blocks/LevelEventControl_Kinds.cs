
namespace Corvelle.Editor;

// The kinds of block. Each draws its event in its own way; what they share is in the base.

/// <summary>Classic, one-shot and free-time beats.</summary>
public partial class LevelEventControl_AddClassicBeat : LevelEventControl_Base;

/// <summary>Actions, comments and texts.</summary>
public partial class LevelEventControl_Action : LevelEventControl_Base;

/// <summary>The events that move, fade, mask or tilt a room.</summary>
public partial class LevelEventControl_Room : LevelEventControl_Base;

/// <summary>The one-shot row's wave.</summary>
public partial class LevelEventControl_RowAction : LevelEventControl_Base;

/// <summary>A classic row's beat pattern.</summary>
public partial class LevelEventControl_SetRowXs : LevelEventControl_Base;

/// <summary>Which rooms show, and in what order.</summary>
public partial class LevelEventControl_ShowRooms : RoomMarkingBlock;

public partial class LevelEventControl_Song : LevelEventControl_Base;

public partial class LevelEventControl_Sprite : LevelEventControl_Base;

/// <summary>Window events: a window's own lane, or a new order of the windows across every lane.</summary>
public partial class LevelEventControl_Window : RoomMarkingBlock;
