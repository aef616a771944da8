using System.Numerics;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>The sunny outdoor look the courts share: a main camera under a sky gradient, a fixed rig looking at a point, and a warm sun.</summary>
public static class Daylight
{
    /// <summary>The main camera, cleared to the sky's bottom colour with the gradient fading in between the two distances.</summary>
    public static Camera SkyCamera(float fadeStart, float fadeEnd)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Palette.SkyBottom;
        SkyGradient sky = cameraObject.AddComponent<SkyGradient>();
        sky.topColor = Palette.SkyTop;
        sky.bottomColor = Palette.SkyBottom;
        sky.fadeStart = fadeStart;
        sky.fadeEnd = fadeEnd;
        return camera;
    }

    /// <summary>A rig named "<paramref name="name"/> Rig" standing at <paramref name="position"/> and looking at its "<paramref name="name"/> Focus".</summary>
    public static CameraRig Rig(string name, Vector3 position, Vector3 focus)
    {
        var rigObject = new SceneObject(name + " Rig");
        rigObject.Transform.Position = position;
        CameraRig rig = rigObject.AddComponent<CameraRig>();
        rig.fieldOfView = 50f;
        var focusObject = new SceneObject(name + " Focus");
        focusObject.Transform.Position = focus;
        rig.lookAt = focusObject.Transform;
        return rig;
    }

    /// <summary>A warm sun from high on the left with cool sky and warm ground ambient light.</summary>
    public static DirectionalLight Sun(float pitch, float yaw, float shadowStrength)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        DirectionalLight light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.62f;
        light.skyAmbient = new Color(0.44f, 0.48f, 0.58f);
        light.groundAmbient = new Color(0.3f, 0.28f, 0.25f);
        light.shadowStrength = shadowStrength;
        return light;
    }
}
