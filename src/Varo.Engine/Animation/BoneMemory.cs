namespace Varo.Engine.Animation;

/// <summary>Lets a solver start each frame from the unsolved pose, also on bones that no clip writes anew.</summary>
internal sealed class BoneMemory
{
    private readonly SceneObject[] _bones;
    private readonly Pose[] _rest;
    private readonly Pose[] _unsolved;
    private readonly Pose[] _solved;

    public BoneMemory(params SceneObject[] bones)
    {
        _bones = bones;
        _rest = [.. bones.Select(bone => bone.LocalPose)];
        _unsolved = [.. _rest];
        _solved = [.. _rest];
    }

    /// <summary>Takes back what the last solve did, wherever nothing else has written since.</summary>
    public void BeforeSolve()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            SceneObject bone = _bones[i];
            if (bone.LocalPosition == _solved[i].Position)
            {
                bone.LocalPosition = _unsolved[i].Position;
            }

            if (bone.LocalRotation == _solved[i].Rotation)
            {
                bone.LocalRotation = _unsolved[i].Rotation;
            }

            _unsolved[i] = bone.LocalPose;
        }
    }

    public void AfterSolve()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            _solved[i] = _bones[i].LocalPose;
        }
    }

    public void RestoreRest()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i].LocalPose = _unsolved[i] = _solved[i] = _rest[i];
        }
    }
}
