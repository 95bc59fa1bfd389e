/*
 * Draws progress in one of two modes, picked by isStage on each Data call. The bar mode writes
 * captions, fill amounts and pointer positions, passing over widgets that are missing or inactive.
 * The stage mode removes the Stage children of the last call, then places and colours a new row.
 * Progress values are fractions from 0 to 1 in both.
 */
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The level progress: a bar with pointers, or a row of stage markers.
public class LevelBar : MB
{
    public Image? bgImg;
    public Image? bstImg;
    public Image? scrImg;
    public Image? scrPtrImg;
    public Image? bstPtrImg;
    public Image? nxtLvlImg;
    public Text? curLvlTxt;
    public Text? nxtLvlTxt;
    public Text? lvlTxt;
    public Text? dataTxt;
    public string format = "LEVEL (data)";
    public bool isStage;
    public Stage? stgLvlPf;
    public Stage? stgPf;
    public bool isCurNxtLvl = true;
    public float dSpc = 95;
    public float spc = 80;

    static bool Present(Component? c) => c.IsAlive() && c!.SceneObject.ActiveInHierarchy;

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A format without the placeholder gets the number appended, so "LEVEL " and "LEVEL (data)"
    /// both give "LEVEL 7".
    /// </summary>
    string Caption(int level) => format.Contains("(data)") ? format.Replace("(data)", Num(level)) : format + Num(level);

    public void Data(int level, float progressScore, float progressBest, string progressText, int stage)
    {
        if (isStage) { StageMode(level, progressScore, stage); return; }
        if (Present(curLvlTxt)) curLvlTxt!.Value = Num(level);
        if (Present(nxtLvlTxt)) nxtLvlTxt!.Value = Num(level + 1);
        if (Present(lvlTxt)) lvlTxt!.Value = Caption(level);
        if (Present(dataTxt)) dataTxt!.Value = progressText;
        if (Present(bstImg)) bstImg!.FillAmount = progressBest;
        if (Present(scrImg)) scrImg!.FillAmount = progressScore;
        if (Present(bgImg))
        {
            float width = bgImg!.RectTransform?.Size.X ?? 0f;
            // The offset counts from the bar's middle: at width 400, progress 0.75 gives 100 and
            // progress 0 gives -200. The pointers therefore need to be anchored at the centre.
            MovePointer(scrPtrImg, (progressScore - 0.5f) * width);
            MovePointer(bstPtrImg, (progressBest - 0.5f) * width);
        }
        if (progressScore >= 0.999f && Present(nxtLvlImg) && Present(scrImg)) nxtLvlImg!.Color = scrImg!.Color;
    }

    static void MovePointer(Image? pointer, float x)
    {
        var rect = Present(pointer) ? pointer!.RectTransform : null;
        if (rect is not null) rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    void StageMode(int level, float progressScore, int stage)
    {
        // Old markers go before new ones are placed, or the new ones would be removed too.
        // Counting down keeps the remaining indices valid if a child leaves the list at once.
        for (int i = tf.ChildCount - 1; i >= 0; i--)
        {
            var child = tf.GetChild(i).SceneObject;
            if (child.GetComponent<Stage>() is not null) SceneObject.Destroy(child);
        }
        // Centres the row on x = 0: 5 stages at spacing 80 start at -160 and end at 160, and with
        // dSpc 95 the level markers stand at -255 and 255.
        float a = (1 - stage) * 0.5f * spc;
        Stage? cur = null, next = null;
        if (isCurNxtLvl && stgLvlPf is not null)
        {
            cur = Place(stgLvlPf, a - dSpc);
            next = Place(stgLvlPf, a + spc * (stage - 1) + dSpc);
        }
        else if (!isCurNxtLvl && Present(lvlTxt))
        {
            lvlTxt!.Value = Caption(level);
        }
        var markers = new List<Stage>();
        for (int i = 0; i < stage && stgPf is not null; i++) markers.Add(Place(stgPf, a + spc * i));
        if (cur is not null && next is not null)
        {
            if (cur.levelTxt is not null) cur.levelTxt.Value = Num(level);
            cur.SetState(StageState.Done);
            if (next.levelTxt is not null) next.levelTxt.Value = Num(level + 1);
        }
        // Truncation counts only finished stages: 5 stages at 0.5 give 2, so markers 0 and 1 are
        // done, 2 is selected and the rest are plain. At 1 it equals stage, nothing is selected
        // and the next-level marker turns done.
        int d = (int)(stage * progressScore);
        for (int i = 0; i < markers.Count; i++)
            markers[i].SetState(i < d ? StageState.Done : i == d ? StageState.Selected : StageState.None);
        next?.SetState(d < stage ? StageState.None : StageState.Done);
    }

    Stage Place(Stage template, float x)
    {
        var marker = SceneObject.Instantiate(template, tf);
        // Position and rotation are set relative to this object, replacing those the template
        // carried.
        marker.tf.LocalPosition = new Vector3(x, 0, 0);
        marker.tf.LocalRotation = Quaternion.Identity;
        return marker;
    }
}
