using Corvelle.Stages;

namespace Corvelle.Effects;

// The places are those of the pictures in content/Environments/MainWard.
public sealed partial class CVMainWard
{
    private const float LeftEndX = -2350;
    private const float MiddleX = -1524;
    private const float RightEndX = MiddleX + seamlessWidth;

    /// <summary>Copies of the middle on either side of it; enough for every x at which levels stand the seamless ward.</summary>
    private const int CopiesPerSide = 2;

    /// <summary>Brings the ends before the copies of the middle, and the dogs' wallpaper before the plain.</summary>
    private const float StepForward = -0.5f;

    /// <summary>Furnishes a node that is not yet active.</summary>
    public static CVMainWard Assemble(Node node)
    {
        CVMainWard ward = node.Add(new CVMainWard());
        ward.objectsContainer = node.AddChild("Objects");
        ward.AddOutside(Scenery.Section(node, "Outside", MiddleX - CopiesPerSide * seamlessWidth), (2 * CopiesPerSide + 1) * seamlessWidth);
        ward.BuildLeftEnd();
        ward.BuildMiddles();
        ward.BuildRightEnd();
        ward.AddWalkers();
        ward.AddAmbience();
        ward.dogMode = false;
        ward.ToggleTVs(true);
        return ward;
    }

    private void BuildLeftEnd()
    {
        leftEnd = Scenery.Section(Node, "LeftEnd", LeftEndX);
        leftEnd.LocalZ = StepForward;
        (_, dogWardLeft) = AddShell(leftEnd, "LeftEnd", 0);
        svtBlockage = Tinted(Kit.Add(leftEnd, "SVTBlockage", 344, 108, ScreenOrder)).Node;
        rooftopBlockade = Tinted(Kit.Add(leftEnd, "RooftopBlockade", 706, 112, ScreenOrder)).Node;
        elevator = AddDoor(leftEnd, "MainWard_Elevator_Close", ElevatorLeft, LobbyDoorTop);
        Kit.Add(leftEnd, "Aquarium", 436, 78, ScreenOrder);
        blueLights = Kit.Glow(leftEnd, "AquariumLights", 406, 50, GlowOrder, "BlueLights");
        vendingMachineLights = Kit.Glow(leftEnd, "VendingMachineLights", 536, 70, ScreenOrder);
        vendingMachineSprites.AddRange(Tinted(Kit.Add(leftEnd, "VendingMachine", 552, 82, PropOrder)), vendingMachineLights);
        vendingMachineSprites[0].Node.LocalZ = StepForward;
        AddLamps(leftEnd, 110, 230, 530, 790);
        AddHalloween(leftEnd, 0, MiddleX - LeftEndX);
    }

    private void BuildMiddles()
    {
        seamless = Scenery.Section(Node, "Seamless", MiddleX);
        (seamlessWallFloor, dogWardSeamless) = BuildMiddle(seamless, 0);
        AddHalloween(seamless, 0, seamlessWidth);

        seamlessExtra = Scenery.Section(Node, "SeamlessExtra", MiddleX);
        (seamlessExtraWallFloor, dogWardSeamlessExtra) = (seamlessExtra.AddChild("WallFloor"), seamlessExtra.AddChild("DogWard"));
        for (int copy = -CopiesPerSide; copy <= CopiesPerSide; copy++)
        {
            if (copy == 0)
                continue;

            (Node wall, Node dogWall) = BuildMiddle(seamlessExtra, copy * seamlessWidth);
            wall.SetParent(seamlessExtraWallFloor);
            dogWall.SetParent(dogWardSeamlessExtra);
        }

        seamlessExtra.Active = false;
    }

    private (Node Wall, Node DogWall) BuildMiddle(Node section, float left)
    {
        Node fittings = section.AddChild("Fittings", left);
        Kit.Add(fittings, "BedMonitor", 21, 85, ScreenOrder);
        Kit.Add(fittings, "BedMonitor", 391, 85, ScreenOrder);
        Kit.Add(fittings, "HeartSign", 146, 62, ScreenOrder);
        Kit.Add(fittings, "ExitSign", 451, 58, ScreenOrder, "Seamless_ExitSign");
        Tinted(Kit.Add(fittings, "Cat", 190, 99, ScreenOrder));
        AddTV(fittings, 237, 60, "Seamless_TVScreen");
        AddClock(fittings, 184, 42);
        AddLamps(fittings, 128, 240, 420);
        return AddShell(section, "Seamless", left);
    }

    /// <summary>The lobby's doors, from its left end, as its picture draws them: the SVT ward's swing doors, the lift and the stair to the roof.</summary>
    private const float SVTDoorsLeft = 342, SVTDoorsWidth = 50, ElevatorLeft = 626, RoofDoorLeft = 710, LobbyDoorWidth = 44, LobbyDoorTop = 76;

    /// <summary>The lounge's doors, from its left end, as its picture draws them; all are as wide and as tall.</summary>
    private const float TrainDoorLeft = 282, GamesRoomDoorLeft = 346, ArtRoomDoorLeft = 410, BasementDoorLeft = 470, OfficeDoorLeft = 558;

    private const float LoungeDoorTop = 82, LoungeDoorWidth = 36;

    /// <summary>
    /// Every door the ward's pictures draw, by where it leads: where it begins and how wide it is, from the ward's origin
    /// at its right end. Whatever stands for a door must stand within its span, or its name hangs over bare wall.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (float Left, float Width)> Doors = new Dictionary<string, (float, float)>
    {
        ["SVTWard"] = (LeftEndX + SVTDoorsLeft, SVTDoorsWidth),
        ["Elevator"] = (LeftEndX + ElevatorLeft, LobbyDoorWidth),
        ["Roof"] = (LeftEndX + RoofDoorLeft, LobbyDoorWidth),
        ["Train"] = (RightEndX + TrainDoorLeft, LoungeDoorWidth),
        ["GamesRoom"] = (RightEndX + GamesRoomDoorLeft, LoungeDoorWidth),
        ["ArtRoom"] = (RightEndX + ArtRoomDoorLeft, LoungeDoorWidth),
        ["Basement"] = (RightEndX + BasementDoorLeft, LoungeDoorWidth),
        ["Office"] = (RightEndX + OfficeDoorLeft, LoungeDoorWidth),
    };

    private void BuildRightEnd()
    {
        rightEnd = Scenery.Section(Node, "RightEnd", RightEndX);
        (rightWallFloor, dogWardRight) = AddShell(rightEnd, "RightEnd", 0);
        Kit.Add(rightEnd, "BedMonitor", 21, 85, ScreenOrder);
        AddTV(rightEnd, 219, 56, "RightEnd_TVScreen");
        fireplaceObjects.AddRange(Kit.Add(rightEnd, "Fire", 220, 120, ScreenOrder).Node, Kit.Glow(rightEnd, "FireGlow", 165, 88, GlowOrder).Node);
        basementDoor = AddDoor(rightEnd, "MainWard_BasementDoor_Close", BasementDoorLeft, LoungeDoorTop);
        officeDoor = AddDoor(rightEnd, "MainWard_OfficeDoor_Close", OfficeDoorLeft, LoungeDoorTop);
        halloweenShadow = Kit.Actor(rightEnd, "Shadow1", 352, 40, order: -1);
        sleepingVeduz = Tinted(Kit.Add(rightEnd, "SleepingVeduz", 888, 96, ScreenOrder)).Node;
        Kit.Add(rightEnd, "OfficeScreen", 778, 97, ScreenOrder);
        Tinted(Kit.Add(rightEnd, "OfficeFan", 772, 14, ScreenOrder));
        AddClock(rightEnd, 716, 44);
        AddLamps(rightEnd, 160, 310, 532, 860);
        AddHalloween(rightEnd, 0, -RightEndX);
    }

    /// <summary>The wall and floor of a section, plain and for dogs, with its furniture and what stands in front of the rows.</summary>
    private (Node Wall, Node DogWall) AddShell(Node section, string picture, float left)
    {
        Node dogWall = Tinted(Kit.Add(section, picture + "_DogWallFloor", left)).Node;
        dogWall.LocalZ = StepForward;
        Tinted(Kit.Add(section, picture + "_Props", left, order: PropOrder));
        foregroundList.Add(Tinted(Kit.Front(section, picture + "_Foreground", left)));
        return (Tinted(Kit.Add(section, picture + "_WallFloor", left)).Node, dogWall);
    }

    private QuillAnimator AddDoor(Node section, string closing, float left, float top)
    {
        QuillAnimator door = Kit.Actor(section, closing, left, top, PropOrder);
        Tinted(door.Node.Get<QuillSprite>()!);
        return door;
    }

    private void AddTV(Node section, float left, float top, string name)
    {
        QuillSprite tv = Kit.Add(section, "TVScreen", left, top, ScreenOrder, name);
        Tinted(Kit.Add(tv.Node, "TVScreenOff", order: ScreenOrder));
        tvs.Add(tv);
    }

    private void AddAmbience()
    {
        Node sounds = ambientSoundsContainer;
        Scenery.Hum(sounds, MiddleX + 400, "ambWardAir", 0.5f, reach: 1400);
        Scenery.Hum(sounds, LeftEndX + 470, "ambAquarium", 0.45f, reach: 240);
        Scenery.Hum(sounds, LeftEndX + 572, "ambVendingMachine", 0.4f, reach: 220);
        Scenery.Hum(sounds, RightEndX + 716, "ambClock", 0.4f, reach: 260);
        Scenery.Shots(sounds, MiddleX + 30, (2, 5), 0.2f, reach: 300, "ambMonitorBeep", "ambMonitorBeepLow");
        Scenery.Shots(sounds, MiddleX + 184, (15, 35), 0.35f, reach: 900, "ambWardChime", "ambWardPhone", "ambTrolley")
            .disableInCutscenes = true;
        fireplaceObjects.Add(Scenery.Hum(sounds, RightEndX + 235, "ambFire", 0.5f, reach: 260).Node);
        tvAmbience.AddRange(
            Scenery.Hum(sounds, MiddleX + 252, "ambTelevision", 0.3f, reach: 230),
            Scenery.Hum(sounds, RightEndX + 235, "ambTelevision", 0.3f, reach: 230));
    }
}
