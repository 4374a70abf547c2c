/*
 * Assembles a crewmate on top of the walking figure from Walker: speech, voice, action range,
 * tools, abilities, gaze, fighting, AI and skin. Each call builds a new tree and wires the
 * components to each other through their fields. Stamina, swimming and the AI start disabled and
 * the tool holders inactive, while the glider component stays on. The helpers look up bones, the
 * animator and the mesh in the tree, so Walker has to run first.
 */
namespace Tidehaven.Content;

internal static partial class CharacterTemplates
{
    /// <summary>
    /// A fixed height for every figure, unlike the speech bubble, which follows the top of the
    /// head.
    /// </summary>
    private const float StaminaBarHeight = 3.3f;

    /// <summary>How far ahead of a body's feet the middle of its swing lies, and how far the swing reaches around it.</summary>
    public const float SwingAhead = 1f, SwingRadius = 1.5f;

    /// <summary>A crewmate's body, asleep: whoever takes charge of it switches on its AI or the player's abilities.</summary>
    public static CrewmateCharacter Crewmate(CrewmateData data, Figure figure)
    {
        var root = Walker(data.Name, figure);
        // The top of the head in the root's units: a centre at 1.6 and a radius of 0.4 at scale
        // 1.1 give 2.2, which puts the bubble at 2.9.
        var height = (figure.Skeleton.HeadCentre.Y + figure.Skeleton.HeadRadius.Y) * figure.Scale;
        var body = AddSpeech<CrewmateCharacter>(root, bubbleHeight: height + 0.7f);
        body._cameraTrackingTransform = root.AddChild("CameraPoint", Vector3.Up).Transform;
        body._inventoryCollectTransform = root.AddChild("CollectPoint", Vector3.Up).Transform;
        body._audioSourcePlus = AddVoice(root, "Voice", AudioMixer.Main.PlayerInteractions);
        // The sphere is centred 1 up and 1 ahead with radius 1.5, so at that height it reaches
        // from 0.5 behind the body to 2.5 in front.
        body._actionRange =
            AddSensor(root, "ActionRange", "HitEffectPhysic", new Vector3(0f, 1f, SwingAhead), radius: SwingRadius).AddComponent<ActionRange>();

        AddTools(body);
        AddAbilities(body, figure);
        AddGaze(root, figure);
        // Shares the body's voice, so that source has to be assigned before this point.
        var fighter = root.AddComponent<BattleCharacter>();
        (fighter._audioSourcePlus, fighter._onHitClips) = (body._audioSourcePlus, Sounds.Ouch);
        root.AddComponent<CrewmateAI>().Enabled = false;

        var wardrobe = root.AddComponent<CrewmateSkinInstatiator>();
        wardrobe._crewmateData = data;
        // The figure must contain a skinned mesh: the null-forgiving mark checks nothing, and the
        // next statement reads this renderer's object.
        wardrobe._skinnedMeshRenderer = root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Records the mesh that Walker built as the default skin already being worn.
        wardrobe._skinAlreadyInstantiated = new(data._defaultSkin, wardrobe._skinnedMeshRenderer.Object);
        return body;
    }

    private static void AddTools(CrewmateCharacter body)
    {
        var grip = AddGrip(body.Object);
        // The inner assignment stores the tool on the body and passes the same value to the
        // holder, so the two cannot disagree. The holders below follow the same pattern.
        body._axeToolSkinInstantiator = AddHolder(grip, body._axeToolData = Tools.Axe);
        body._pickaxeToolSkinInstantiator = AddHolder(grip, body._pickaxeToolData = Tools.Pickaxe);
        body._hammerToolSkinInstantiator = AddHolder(grip, body._hammerToolData = Tools.Hammer);
        body._shovelToolSkinInstantiator = AddHolder(grip, body._shovelToolData = Tools.Shovel);
        body._swordToolSkinInstantiator = AddHolder(grip, body._swordToolData = Tools.Sword);
        body._crowbar = grip.AddModel(ToolModels.Crowbar);
        // The crowbar is a bare model without a holder, so it has to be hidden here; AddHolder
        // does that for the others.
        body._crowbar.SetActive(false);
    }

    private static void AddAbilities(CrewmateCharacter body, Figure figure)
    {
        var root = body.Object;
        (body._swimToolData, body._paragliderToolData) = (Tools.SwimFins, Tools.Paraglider);
        // Hang attaches the bar's root object to the crewmate and returns the widget, which is
        // what the component keeps.
        root.AddComponent<StaminaCharacter>(stamina => stamina.Enabled = false)._staminaImage =
            Hang(WorldPopups.StaminaBar(), root, StaminaBarHeight);
        root.AddComponent<BuoyantCharacter>(swimmer => swimmer.Enabled = false);

        // An offset from the torso bone in raw skeleton units, without the figure's scale that
        // offsets from the root use. A neck at 1.4 and a hip at 0.8 give 1.4 - 0.88 = 0.52.
        var pivot = body.Bone(Bones.Torso).AddChild("GliderPivot", Vector3.Up * (figure.Skeleton.NeckY - figure.Skeleton.Hip.Y * 1.1f));
        // Left on, so that a glider opened by a story scene sinks as the player's does.
        var glider = root.AddComponent<ParagliderCharacter>();
        glider._paragliderPivotTransform = pivot.Transform;
        glider._paragliderSkinInstantiator = AddHolder(pivot, Tools.Paraglider);
        glider._audioSourcePlus = AddVoice(root, "Canopy", AudioMixer.Main.PlayerInteractions);
        glider._openParagliderAudioClips = Sounds.Canopy;
    }

    private static void AddGaze(SceneObject root, Figure figure)
    {
        // The head animation belongs on the animator's object, while the tracker that drives it
        // sits on the root.
        var head = root.GetComponentInChildren<Animator>()!.Object.AddComponent<CharacterHeadAnimation>();
        head._headTransform = root.Bone(Bones.Head).Transform;
        root.AddComponent<CharacterHeadTracker>()._characterHeadAnimation = head;

        // What the other crewmates look at: the middle of the head.
        AddSensor(root, "HeadTarget", "HeadTrackingTarget", Vector3.Up * figure.Skeleton.HeadCentre.Y * figure.Scale, radius: 0.2f);
    }

    /// <summary>Where the right hand holds a tool. With the arm hanging, a tool points ahead with its edge down.</summary>
    public static SceneObject AddGrip(SceneObject character)
    {
        var grip = character.Bone(Bones.RightHand).AddChild("Grip");
        grip.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // This scale carries over to whatever hangs from the grip, the tools and the crowbar
        // included.
        grip.Transform.LocalScale = new Vector3(1.1f);
        return grip;
    }

    private static ToolSkinInstantiator AddHolder(SceneObject parent, ToolData tool)
    {
        var holder = parent.AddChild(tool.Name);
        holder.SetActive(false);
        return holder.AddComponent<ToolSkinInstantiator>(skin => skin._toolData = tool);
    }

    private static SceneObject AddSensor(SceneObject parent, string name, string layer, Vector3 at, float radius)
    {
        var sensor = parent.AddChild(name, at);
        sensor.Layer = Layers.NameToLayer(layer);
        // As a trigger, the sphere reports overlaps without pushing bodies away.
        sensor.AddComponent<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return sensor;
    }
}
