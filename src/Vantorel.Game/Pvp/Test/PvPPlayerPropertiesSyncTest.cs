/*
 * Writes a player's identity and property values into one label. Each call rebuilds the whole
 * text, so a later change shows only after another call.
 */
using Vantorel.Pvp.Network;

namespace Vantorel.Pvp.Test;

/// <summary>Shows one player's synchronised values as they stand.</summary>
public sealed class PvPPlayerPropertiesSyncTest : Component
{
    public required Text txtProperties;

    public void ShowProperties(PvPPlayerProperties properties) =>
        txtProperties.text =
            (properties.IsLocal ? "Me" : "Other")
            + "\nPvPID: "
            + properties.UserId
            + "\nPvPNickName: "
            + properties.NickName
            + properties.ContentToString();
}
