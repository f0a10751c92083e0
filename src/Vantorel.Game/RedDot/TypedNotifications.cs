/*
 * Binds the generic registers, conditions and dots to concrete game types; the registers and dots
 * add no members, and their behaviour comes from their bases. A dot adds its CheckToShow to the
 * signals of its registers when it starts and removes it when destroyed. Calling
 * OnNotificationUpdated on a register with a target makes the dots listening to it test their
 * conditions on that target.
 */
using Vantorel.Data.Cards;
using Vantorel.Data.Skills;
using Vantorel.Match.StartItems;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Pvp.Ladder;
using Vantorel.RedDot.Conditions;

namespace Vantorel.RedDot;

public class CompleteMileStoneRegister : NotificationRegister<DailyMissionData.DailyReward>;

public class MissionNotificationRegister : NotificationRegister<IMission>;

public class BuyShipRegister : NotificationRegister<Ship>;

/// <summary>
/// Named by two kinds of dot, for selecting and for upgrading a ship, so one call can refresh both
/// with the same ship.
/// </summary>
public class ShipNotificationRegister : NotificationRegister<Ship>;

public class ShipSkinRegister : NotificationRegister<Ship>;

public class BuySkinRegister : NotificationRegister<Skin>;

public class StageRewardClaimRegister : NotificationRegister<Rank>;

public class UpgradeStatRegister : NotificationRegister<IStat>;

public class StartItemFreeRegister : NotificationRegister<StartItemFree>;

/// <summary>
/// It has no registers, so it is tested only when a view calls CheckToShow with a card.
/// </summary>
public class CardNotificationListener : ConditionNotificationListener<ItemCard, CardNotificationCondition>;

public class SkillNotificationListenner : ConditionNotificationListener<SkillData, SkillNotiCondition>;

public class CompleteMileStoneNotificationListener
    : NotificationListener<DailyMissionData.DailyReward, CompleteMileStoneRegister, CompleteMileStoneCondition>;

public class MissionNotificationListener
    : NotificationListener<IMission, MissionNotificationRegister, CompleteMissionCondition>;

/// <summary>
/// Shares its register type with MissionNotificationListener but tests another condition, so the
/// same mission can light one dot and not the other.
/// </summary>
public class VideoMissionNotification
    : NotificationListener<IMission, MissionNotificationRegister, MissionUnlockedCondition>;

public class StageRewardClaimNotifiListener
    : NotificationListener<Rank, StageRewardClaimRegister, StageRewardClaimCondition>;

public class BuyShipNotificationListener : NotificationListener<Ship, BuyShipRegister, UnlockShipCondition>;

public class SelectShipNotificationListener : NotificationListener<Ship, ShipNotificationRegister, SelectShipCondition>;

public class ShipNotificationListener : NotificationListener<Ship, ShipNotificationRegister, UpgradeShipCondition>;

public class ShipSkinNotificationListener : NotificationListener<Ship, ShipSkinRegister, ShipSkinCondition>;

public class BuySkinNotificationListener : NotificationListener<Skin, BuySkinRegister, BuySkinCondition>;

public class UpgradeStatNotificationListener : NotificationListener<IStat, UpgradeStatRegister, UpgradeStatCondition>;

/// <summary>
/// StartItemDot also drives this directly, passing the offer it finds or hiding the dot when there
/// is none.
/// </summary>
public class StartItemFreeNotifiListener
    : NotificationListener<StartItemFree, StartItemFreeRegister, StartItemFreeCondition>;

/// <summary>Marks where the VIP screen's dot belongs; it does nothing of itself.</summary>
public class VipNotiRegister : Component;
