using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>
/// Puts the stadium of a court into the scene being built: the pitch component with its size, floors
/// and goals, lines, boards, stands and crowd, floodlights, the floodlit evening light, the fly-over
/// camera points and the footballer factory with the footballer and referee templates.
/// </summary>
public static class StadiumBuilder
{
    /// <summary>Builds court <paramref name="courtIndex"/> of the catalogue (0 is "Court1").</summary>
    public static Court Build(int courtIndex)
    {
        var catalogue = CatalogueLoader.Main;
        var seats = courtIndex < catalogue.CourtStands.Length ? catalogue.CourtStands[courtIndex] : Color.FromHex("#1565C0");
        var style = CourtStyle.For(courtIndex, seats);
        var field = style.FieldSize;

        Lighting();
        var court = new GameObject("Court").AddComponent<Court>();
        court.FieldSize = field;
        court.CourtFloors = PitchBuilder.Floors(field, catalogue.Floors.Select(f => f.FloorTexture).ToArray());
        court.GoalTrigger1 = GoalModel.Build("GoalTrigger1", -1f, field.X);
        court.GoalTrigger2 = GoalModel.Build("GoalTrigger2", 1f, field.X);
        PitchBuilder.Surround(field);
        PitchBuilder.Lines(field);
        StadiumModel.Build(style);
        CameraPoint("CameraPoint1", new Vector3(-field.X - 2f, 9f, -field.Z - 4f), new Vector3(-field.X * 0.4f, 0f, 0f), 50f);
        CameraPoint("CameraPoint2", new Vector3(0f, 24f, -field.Z - 30f), new Vector3(0f, 0f, -3f), 45f);

        var creator = new GameObject("PlayerCreator").AddComponent<PlayerCreator>();
        creator.PlayerPrefab1 = FootballerModel.Template;
        creator.ReferyPrefab1 = RefereeModel.Template;
        return court;
    }

    // Floodlit evening: a high, slightly warm key light and a cool ambient under a deep blue sky.
    private static void Lighting()
    {
        var light = new GameObject("Floodlight").AddComponent<Light>();
        light.transform.rotation = Rotations.Euler(58f, 25f, 0f);
        light.color = new Color(1f, 0.97f, 0.9f);
        light.intensity = 1.05f;
        var settings = RenderSettings.current;
        settings.ambientLight = new Color(0.4f, 0.43f, 0.52f);
        settings.skyTop = new Color(0.01f, 0.03f, 0.12f);
        settings.skyHorizon = new Color(0.09f, 0.16f, 0.34f);
    }

    private static void CameraPoint(string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var point = new GameObject(name);
        point.transform.position = position;
        point.transform.LookAt(lookAt);
        var camera = point.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.enabled = false;
    }
}
