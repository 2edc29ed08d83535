using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>Reveals its label's text at a steady pace, with a key click for every new letter.</summary>
public sealed class Typewriter : Component
{
    public float delayBetweenSymbols = 0.1f;
    public string[] typingSounds = ["type1", "type2", "type3"];

    private TextLabel? label;
    private string text = "";
    private double elapsed;
    private int visible;

    public bool Finished => label is null || visible >= text.Length;

    // The text is taken once, so showing the label again types the whole text again.
    protected override void Awake()
    {
        label = gameObject.GetComponent<TextLabel>();
        text = label?.text ?? "";
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        visible = 0;
        if (label is not null)
        {
            label.text = "";
        }
    }

    protected override void Update()
    {
        if (label is null || Finished)
        {
            return;
        }

        elapsed += Time.deltaTime;
        var count = Math.Min(text.Length, (int)(elapsed / delayBetweenSymbols));
        if (count == visible)
        {
            return;
        }

        visible = count;
        label.text = text[..visible];
        SoundBase.Instance?.PlayRandom(typingSounds);
    }
}
