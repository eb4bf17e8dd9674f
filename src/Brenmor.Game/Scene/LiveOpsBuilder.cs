/*
 * Fills the mission manager and the other live-ops objects from the game content and hands the new
 * ones to the UI manager. GameScene calls Build after wiring its screens and before switching the
 * scene objects on, so the listeners added here have their channels by the time they wake.
 * Missions and their board share two channels: the missions answer CollectRewardQuest, the board
 * answers UpdateTextMission.
 */
using Brenmor.BattleControl;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Builds and wires the live-ops pieces: the daily missions and their widget's state, the login calendar,
/// the air drop with its plane, and the online gift. Their screens come later and read these.
/// </summary>
internal static class LiveOpsBuilder
{
    /// <param name="newObject">Makes an inactive scene object that wakes with the rest of the scene.</param>
    public static void Build(SceneReferences refs, ChannelAssets assets, GameContent content, Func<string, SceneObject> newObject)
    {
        var ui = refs.UIManagerInstance;
        var missions = refs.MissionManagerInstance;
        missions._constant = refs.ConstantInstance;
        missions._uiManager = ui;
        missions._timelineConfig = content.TimelineConfig;
        missions._updateTextMissionEventChannel = assets.UpdateTextMission;
        // Index 0 takes the story of the first event config, so the content must hold at least one
        // event.
        missions.Use(content.LiveOps.MissionFactory, content.EventConfigs[0].EventStoryConfig);
        var missionEars = missions.SceneObject.AddComponent<MissionManagerEventListener>();
        missionEars._collectRewardQuestEventChannel = assets.CollectRewardQuest;
        missionEars._battleBeginnerEventChannel = assets.BattleBeginner;
        missionEars._collectRewardQuestResponse.Add(missions.OnCompleteQuest);
        missionEars._battleBeginnerResponse.Add(missions.UnlockDailyQuest);

        var board = newObject(nameof(MissionBoard)).AddComponent<MissionBoard>();
        board._collectRewardQuestEventChannel = assets.CollectRewardQuest;
        board._missionManager = missions;
        board._tutorialManager = refs.TutorialManagerInstance;
        var boardEars = board.SceneObject.AddComponent<MissionUIEventListener>();
        boardEars._updateTextMissionEventChannel = assets.UpdateTextMission;
        boardEars._updateTextMissionResponse.Add(board.UpdateNameQuest);
        ui.MissionBoard = board;

        var login = newObject(nameof(LoginCalendar)).AddComponent<LoginCalendar>();
        // ToList runs the projection once, here, so each box's gifts are created a single time; a
        // lazy sequence would create them anew on every pass.
        login.Use(content.LiveOps.LoginDayBoxes.Select(b => new LoginDayBox(GiftCollect.Create(b.Gifts, ui))).ToList());
        var loginEars = login.SceneObject.AddComponent<PopupLoginDayEventListener>();
        loginEars._battleBeginnerEventChannel = assets.BattleBeginner;
        loginEars._onBattleBeginnerResponse.Add(login.UnlockDayLogin);
        ui.LoginCalendar = login;

        var airDrop = newObject(nameof(AirDrop)).AddComponent<AirDrop>();
        airDrop.Use(content.LiveOps.AirDrop);
        // The plane is a child of the air drop and is not made through newObject, so GameScene's
        // wake-up loop switches on the parent and not the plane itself.
        airDrop._popupAirDropAirPlaneControl = new SceneObject("AirPlane", airDrop.Transform).AddComponent<AirDropPlane>();
        ui.AirDrop = airDrop;
        // With another kind of default battle control this link is skipped, and the air drop is
        // still reached through the UI manager.
        if (refs.GameInstance._battleDefaultControl is BattleDefaultControl campaign) campaign._airDrop = airDrop;

        var onlineGift = newObject(nameof(OnlineGift)).AddComponent<OnlineGift>();
        onlineGift._dataManager = refs.DataManagerInstance;
        onlineGift.Use(content.LiveOps.OnlineGiftMarks.Select(m => new OnlineGiftMark(m.ID, m.Interval, GiftCollect.Create(m.Gifts, ui))).ToList());
        ui.OnlineGift = onlineGift;
    }
}
