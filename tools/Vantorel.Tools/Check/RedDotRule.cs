/*
 * Checks the red-dot graph against the saved trees and the ship catalogue. Breaches collects the
 * nodes listed in the trees and all nodes found in the content, passes each of the latter to
 * OfNode, and then matches every ship and drone with its own nodes. OfNode relies on Reaches for
 * cycles, IsLoneSale for the place of sale nodes and HasWhatItWatches for their data. GameResource
 * must hold the node data and the catalogue by then.
 */
using Vantorel.Data;
using Vantorel.Data.Ships;
using Vantorel.RedDot;
using Vantorel.RedDot.Nodes;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check;

/// <summary>
/// What the red-dot tree takes for granted: seen marks are saved by tree and position, a parent's digits are its
/// children's, and each ship and drone carries the nodes of its own views.
/// </summary>
public sealed class RedDotRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var data = GameResource.UNodeData;
        // Nodes are gathered from the trees as listed, with repeats kept so that a node standing
        // twice can be detected. The list of all nodes below is made distinct, so each is judged
        // once.
        var saved = data.trees.SelectMany(tree => tree.nodes).ToList();
        var nodes = content.All<UNode>().Select(each => each.Value).Distinct().ToList();
        var catalogue = GameResource.ShipData;
        return
        [
            .. Demands.Of(data, (data.trees.Select(tree => tree.Id).AreDistinct(), "two trees share an id")),
            .. Demands.Of(data, (saved.AreDistinct(), "a node stands twice in the trees")),
            .. nodes.SelectMany(node => OfNode(node, saved)),
            .. catalogue.ships.SelectMany(ship =>
                Demands.Of(
                    ship,
                    (
                        ship.notiNode is ShipNode { data: var shown } && shown == ship,
                        "its node is not a ship node of its own"
                    ),
                    (
                        ship.skinNotiNode is SkinNode { data: var skinned } && skinned == ship,
                        "its skin node is not its own"
                    )
                )
            ),
            .. catalogue.drones.SelectMany(drone =>
                Demands.Of(
                    drone,
                    (
                        drone.notiNode is DroneNode { data: var shown } && shown == drone,
                        "its node is not a drone node of its own"
                    )
                )
            ),
        ];
    }

    /// <summary>
    /// A child with no parent set is accepted; only a child that points to a different parent is a
    /// breach.
    /// </summary>
    private static IEnumerable<string> OfNode(UNode node, List<UNode> saved) =>
        Demands.Of(
            node,
            (saved.Contains(node), "it is in no tree, so what the player saw of it is lost at exit"),
            (!Reaches(node, node, []), "it is among its own descendants"),
            (node.childs.All(child => child.parent is null || child.parent == node), "a child names another parent"),
            (
                node is not PackSaleNode || IsLoneSale(node),
                "a sale node compares whole numbers: no children, and last of a plain parent"
            ),
            (HasWhatItWatches(node), "it has nothing to watch")
        );

    /// <summary>
    /// Searches depth first and follows each node once, so it ends even on a loop that misses the
    /// target. With A to B, B to C and C to B, the search from A stops at B the second time and
    /// gives false, while the search from B finds itself through C.
    /// </summary>
    private static bool Reaches(UNode from, UNode target, HashSet<UNode> visited) =>
        from.childs.Any(child => child == target || (visited.Add(child) && Reaches(child, target, visited)));

    /// <summary>
    /// The parent must be exactly a UNode, since a derived type is refused here, and the sale node
    /// must be its last child. A node with neither parent nor children passes.
    /// </summary>
    private static bool IsLoneSale(UNode node) =>
        !node.HasChild
        && (node.parent is null || (node.parent.GetType() == typeof(UNode) && node.parent.childs[^1] == node));

    /// <summary>
    /// Node types not named here pass, so a new type that depends on data needs an arm of its own
    /// to be checked.
    /// </summary>
    private static bool HasWhatItWatches(UNode node) =>
        node switch
        {
            DailyMissionNode daily => daily.data is not null,
            AchievementNode achievements => achievements.data is not null,
            DailyGiftNode gifts => gifts.missions.Length > 0,
            ShipNode ship => ship.data is not null,
            DroneNode drone => drone.data is not null,
            SkinNode skin => skin.data is not null,
            BonusPurchaseNode bonus => bonus.data is not null,
            StoryNode story => story.data is not null,
            _ => true,
        };
}
