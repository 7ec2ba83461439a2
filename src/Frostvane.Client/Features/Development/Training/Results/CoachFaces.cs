namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>The picture of a coach's face by his photo id; the fall-back face stands in for a club without one.</summary>
public static class CoachFaces
{
    public const string Fallback = "coach_face";

    private static readonly string[] Faces = ["coach_face_1", "coach_face_2", "coach_face_3"];

    public static string SpriteName(short photoId) => photoId < 0 ? Fallback : Faces[photoId % Faces.Length];
}
