/*
 * Copies objects between the members of a room and keeps the copies in step. RoomClient drives it:
 * a local spawn enters through SpawnOwn, room events that the client does not handle itself reach
 * Apply, and each Pump ends the frame with Update. Own and foreign objects share one table, where
 * IsMine decides whether Update streams a view out.
 */
using Vantorel.Protocol.Rooms;

namespace Vantorel.Platform.Rooms.Views;

/// <summary>The shared objects of the current room. Each lasts while its owner keeps it and both are in the room.</summary>
internal sealed class RoomViews(RoomClient client)
{
    private const int FramesPerUpdate = 6;

    /// <summary>
    /// Each client counts its own numbers, so only the pair is unique: actors 2 and 3 can both own
    /// a number 1.
    /// </summary>
    private readonly Dictionary<(int Actor, int Number), NetworkView> views = [];
    private int lastNumber;
    private int frames;

    public NetworkView SpawnOwn(string path, Vector2 position, float rotation, byte group, object[] data)
    {
        // Values with no wire form drop out and later ones move up: of three with an unsupported
        // second, two remain, in the owner's Data too.
        WireValue[] given = [.. data.Select(WireValue.From).OfType<WireValue>()];
        var state = new ViewState(++lastNumber, path, position.X, position.Y, rotation, group, given, Values: []);
        // Loaded before the request goes out, so a path that fails here is never announced.
        var template = Assets.Load<NetworkView>(path);
        client.SendToRoom(new RoomRequest.Spawn(state));
        return Spawn(template, client.LocalPlayer.ActorNumber, state);
    }

    public void Apply(RoomEvent news)
    {
        switch (news)
        {
            case RoomEvent.Spawned spawned when SharedTemplate(spawned.View.Template) is { } template:
                Spawn(template, spawned.Actor, spawned.View).Exchange(new ViewStream(spawned.View.Values));
                break;
            // An object destroyed here keeps its entry until its owner despawns it or leaves; its
            // updates are skipped.
            case RoomEvent.ViewStreamed streamed
                when views.TryGetValue((streamed.Actor, streamed.Number), out var view):
                if (view.Exists())
                    view.Exchange(new ViewStream(streamed.Values));
                break;
            case RoomEvent.Despawned despawned:
                Remove((despawned.Actor, despawned.Number));
                break;
        }
    }

    public void Update()
    {
        // Acts on calls 6, 12, 18; an own object destroyed after call 6 is despawned at call 12.
        if (++frames % FramesPerUpdate != 0)
            return;

        foreach (var (key, view) in views)
        {
            if (view.IsMine && view.Exists())
            {
                var stream = new ViewStream();
                view.Exchange(stream);
                client.SendToRoom(new RoomRequest.StreamView(key.Number, stream.Written));
            }
            else if (view.IsMine)
            {
                views.Remove(key);
                client.SendToRoom(new RoomRequest.Despawn(key.Number));
            }
        }
    }

    public void RemoveThoseOf(int actor)
    {
        // Removing during enumeration is allowed for a Dictionary; adding would make it throw.
        foreach (var key in views.Keys.Where(key => key.Actor == actor))
            Remove(key);
    }

    public void Clear()
    {
        foreach (var key in views.Keys)
            Remove(key);
    }

    /// <summary>The path comes from another player, who may name nothing but a template made for sharing.</summary>
    private static NetworkView? SharedTemplate(string path)
    {
        try
        {
            return Assets.Load<NetworkView>(path);
        }
        catch (ContentException error)
        {
            Log.Warning($"Another player's object cannot be shown: {error.Message}");
            return null;
        }
    }

    private NetworkView Spawn(NetworkView template, int actor, ViewState state)
    {
        // Stays inactive until owner, group and data are set, so that activation finds them.
        var copy = template.Object.CopyInactive();
        copy.Position = new Vector2(state.X, state.Y);
        copy.Rotation = state.Rotation;

        var view = views[(actor, state.Number)] = template.TwinOn(copy);
        view.IsMine = actor == client.LocalPlayer.ActorNumber;
        view.OwnerActorNumber = actor;
        view.Group = state.Group;
        view.Data = [.. state.Data.Select(wire => wire.Value)];
        copy.Active = true;
        return view;
    }

    private void Remove((int Actor, int Number) key)
    {
        // The entry goes with the object; left behind, an own one would make Update send a
        // despawn.
        if (views.Remove(key, out var view) && view.Exists())
            view.Object.Destroy();
    }
}
