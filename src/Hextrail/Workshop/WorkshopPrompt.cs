/*
 * Builds one question box out of canvas objects and uses it again for each question. AskText and
 * AskYesNo both go through Open, which sets the captions, stores the callback and shows the root.
 * Confirm, reached by Enter or the first button, hides the root and runs the callback, while Close
 * only hides it. Whether the prompt is open is held nowhere but in the root's active state. Update
 * does not look at that state, so its caller has to check IsOpen.
 */
using Hextrail.Look;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Workshop;

/// <summary>
/// The workshop's question, over the whole screen so nothing else takes a click meanwhile: a name
/// or a path to type, or a yes or no. Enter or the first button answers, Esc or the second cancels.
/// </summary>
public sealed class WorkshopPrompt
{
    /// <summary>Characters of the answer the field shows; a longer one shows its end.</summary>
    private const int FIELD_CHARACTERS = 60;

    /// <summary>
    /// Limits typing only: a start text given to AskText is not cut, and a longer one can just be
    /// shortened with Backspace.
    /// </summary>
    private const int LONGEST_ANSWER = 4096;

    private readonly SceneObject root;
    private readonly Label question;
    private readonly Image field;
    private readonly Label fieldText;
    private readonly Label yesCaption;
    private readonly Label noCaption;
    /// <summary>
    /// Replaced by each Open and not cleared by Close, so Confirm must only be reached while a
    /// question is showing.
    /// </summary>
    private Action<string> answer;
    private bool asksText;

    private WorkshopPrompt(SceneObject root, Label question, Image field, Label fieldText, Label yesCaption, Label noCaption)
    {
        this.root = root;
        this.question = question;
        this.field = field;
        this.fieldText = fieldText;
        this.yesCaption = yesCaption;
        this.noCaption = noCaption;
    }

    public bool IsOpen => root.ActiveSelf;

    /// <summary>What has been typed so far.</summary>
    public string Answer { get; private set; } = "";

    public string Question => question.Text;

    public static WorkshopPrompt Build(SceneObject canvas)
    {
        var dimming = Ui.Image("promptDimming", canvas, null, WorkshopLooks.DIMMING);
        dimming.GetComponent<RectTransform>().Stretch();
        var root = dimming.SceneObject;
        var panel = Ui.Image("promptPanel", root, WorkshopLooks.Panel(), Color.White);
        panel.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(720f, 230f));

        var question = Ui.Label("question", panel.SceneObject, "", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT);
        question.GetComponent<RectTransform>().Place(new Vec2(0.5f, 1f), new Vec2(0f, -22f), new Vec2(660f, 56f));
        question.RaycastTarget = false;

        var field = Ui.Image("field", panel.SceneObject, WorkshopLooks.Field(), Color.White);
        field.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0.5f), new Vec2(0f, 4f), new Vec2(660f, 40f));
        var fieldText = Ui.Label("fieldText", field.SceneObject, "", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT);
        fieldText.WordWrap = false;
        fieldText.Alignment = TextAnchor.MiddleLeft;
        fieldText.GetComponent<RectTransform>().Stretch(10f);

        var yes = InterfaceStyle.Pointable(Ui.Button("promptYes", panel.SceneObject, WorkshopLooks.Button(), Color.White, "", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT));
        yes.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(-110f, 22f), new Vec2(200f, InterfaceGrid.PILL));
        var no = InterfaceStyle.Pointable(Ui.Button("promptNo", panel.SceneObject, WorkshopLooks.Button(), Color.White, "", InterfaceGrid.TEXT_SIZE, WorkshopLooks.TEXT));
        no.GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(110f, 22f), new Vec2(200f, InterfaceGrid.PILL));

        // The button captions are built empty and filled by Open, so their labels are kept. The
        // prompt has to exist before the listeners are added, because they are its own methods.
        var prompt = new WorkshopPrompt(root, question, field, fieldText,
            yes.SceneObject.GetComponentInChildren<Label>(), no.SceneObject.GetComponentInChildren<Label>());
        yes.AddListener(prompt.Confirm);
        no.AddListener(prompt.Close);
        root.SetActive(false);
        return prompt;
    }

    /// <summary>Asks for a line of text, starting from <paramref name="start"/>; the answer comes with Enter.</summary>
    public void AskText(string text, string start, string yes, Action<string> onAnswer)
    {
        Open(text, yes, onAnswer);
        asksText = true;
        Answer = start;
        fieldText.Text = start;
        field.SceneObject.SetActive(true);
    }

    public void AskYesNo(string text, string yes, string no, Action onYes)
    {
        // The callback drops its argument, because Answer may still hold the text of an earlier
        // AskText.
        Open(text, yes, _ => onYes());
        asksText = false;
        // Has to follow Open, which sets this caption to the cancel text that AskText relies on.
        noCaption.Text = no;
        field.SceneObject.SetActive(false);
    }

    public void Close() => root.SetActive(false);

    /// <summary>Once a frame while open: typing and Backspace edit the answer, Enter answers, Esc cancels.</summary>
    public void Update()
    {
        // Esc is looked at before Enter, so it wins if both come in one frame. Either key returns
        // early, which leaves that frame's typed characters out of the answer.
        if (Input.KeyPressed(Key.Escape))
        {
            Close();
            return;
        }
        if (Input.KeyPressed(Key.Enter))
        {
            Confirm();
            return;
        }
        if (asksText)
        {
            // Backspace acts before the frame's typed characters: "ab" with Backspace and a typed
            // "c" becomes "ac".
            if (Input.KeyPressed(Key.Backspace) && Answer.Length > 0) Answer = Answer[..^1];
            // The length is checked for each character, so a long run of input is cut at the limit
            // and not refused whole.
            foreach (char c in Input.TypedText)
                if (!char.IsControl(c) && Answer.Length < LONGEST_ANSWER) Answer += c;
            // The caret shows in the first half of each second: at 12.3 the remainder is 0.3 and
            // it shows, at 12.7 it is hidden.
            bool caret = Time.Now % 1f < 0.5f;
            // Only the display is shortened: for 75 characters it is the ellipsis and the last 60,
            // while Answer keeps them all.
            string shown = Answer.Length > FIELD_CHARACTERS ? "…" + Answer[^FIELD_CHARACTERS..] : Answer;
            fieldText.Text = shown + (caret ? "|" : "");
        }
    }

    private void Open(string text, string yes, Action<string> onAnswer)
    {
        question.Text = text;
        yesCaption.Text = yes;
        noCaption.Text = "Cancel (Esc)";
        answer = onAnswer;
        root.SetActive(true);
    }

    private void Confirm()
    {
        // Closes before the callback runs, so that a callback may ask the next question on this
        // same prompt. Closing afterwards would hide that new question.
        Close();
        answer?.Invoke(Answer);
    }
}
