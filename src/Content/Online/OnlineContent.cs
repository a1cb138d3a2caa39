/*
 * Registers templates for the match, for a tank of each garage model and for a shell of each ammo
 * type, and puts the online managers on one entity. Registration has to come before anything is
 * created by these names.
 */
namespace Sentrix.Content;

/// <summary>Registers what an online match may create over the network, and builds the online mode's managers.</summary>
static class OnlineContent
{
    public static void Register()
    {
        Add(MultiplayerController.MatchTemplate, OnlineTemplates.Match);
        foreach (var model in Enumerable.Range(0, DataTank.GarageModels))
        {
            // Each pass has its own model variable, so each template goes on making its own tank.
            Add(MultiplayerGameplay.TankTemplate(model), () => OnlineTemplates.Tank(model));
        }

        foreach (var ammo in Enum.GetValues<BaseBullet.AmmoType>()) Add(MultiplayerGameplay.ShellTemplate(ammo), () => Shells.Online(ammo));
    }

    public static Entity Managers()
    {
        var controller = new MultiplayerController { masterWaitRoom = new MasterWaitRoom(), clientWaitRoom = new ClientWaitRoom() };
        return new Entity("Multiplayer")
            .With(controller)
            .With(new PhotonController())
            .With(controller.masterWaitRoom)
            .With(controller.clientWaitRoom)
            .With(new PhotonRemote());
    }

    static void Add(string name, Template template)
    {
        // The template goes under two names, bare for the network and with Online/ in front for
        // Resources.
        NetTemplates.Register(name, template);
        Resources.RegisterTemplate($"Online/{name}", template);
    }
}
