using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Platform.Review;

/// <summary>
/// Draws the rating dialog above everything in the window: a shade that takes every press, and a card with the
/// question, five stars, "Not now" and "Submit" (pressable once a star is picked). After a submit the card
/// thanks the player. Survives scene loads.
/// </summary>
internal sealed class ReviewScreen
{
    private static readonly Color _shade = new(0.02f, 0.03f, 0.08f, 0.72f);
    private static readonly Color _card = Color.FromHex("#FFFFFF");
    private static readonly Color _ink = Color.FromHex("#1B1F2A");
    private static readonly Color _muted = Color.FromHex("#6B7385");
    private static readonly Color _starOn = Color.FromHex("#FFB020");
    private static readonly Color _starOff = Color.FromHex("#D5DAE3");
    private static readonly Color _action = Color.FromHex("#1A73E8");
    private static readonly Color _waiting = Color.FromHex("#A7B4C8");

    private readonly ScreenCanvas _canvas;
    private readonly SceneObject _cardObject;
    private readonly ScreenText[] _stars = new ScreenText[5];
    private readonly PushButton _submit;
    private readonly ScreenImage _submitFace;
    private int _shownRating = -1;

    public ReviewScreen(ReviewDialog dialog)
    {
        Dialog = dialog;
        var root = new SceneObject("Review Screen");
        SceneObject.SurviveLoads(root);
        _canvas = root.AddComponent<ScreenCanvas>();
        _canvas.sortOrder = 30500;

        SceneObject shade = Element("Shade", root, r => r.Stretch());
        Image(shade, _shade, 0f);
        SceneObject card = Element("Card", shade, r => r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 760f)));
        Image(card, _card, 44f);
        _cardObject = card;

        Text(card, "Title", new Vector2(0f, 250f), new Vector2(820f, 90f), $"Enjoying {dialog.AppName}?", 62f, _ink, bold: true);
        Text(card, "Question", new Vector2(0f, 160f), new Vector2(820f, 70f), "Tap a star to rate it on the store.", 40f, _muted);
        for (int i = 0; i < _stars.Length; i++)
        {
            int stars = i + 1;
            SceneObject star = Element("Star " + stars, card, r => r.Place(new Vector2(0.5f), new Vector2((i - 2) * 150f, 10f), new Vector2(140f, 140f)));
            Image(star, Color.Clear, 70f);
            star.AddComponent<PushButton>().AddClickListener(() => dialog.Rate(stars));
            _stars[i] = Text(star, "Mark", Vector2.Zero, new Vector2(140f, 140f), "\u2605", 120f, _starOff);
        }

        SceneObject notNow = Element("Not Now", card, r => r.Place(new Vector2(0.5f), new Vector2(-200f, -220f), new Vector2(340f, 120f)));
        Image(notNow, Color.Clear, 60f);
        notNow.AddComponent<PushButton>().AddClickListener(dialog.NotNow);
        Text(notNow, "Caption", Vector2.Zero, new Vector2(340f, 120f), "Not now", 48f, _action, bold: true);

        SceneObject submit = Element("Submit", card, r => r.Place(new Vector2(0.5f), new Vector2(200f, -220f), new Vector2(340f, 120f)));
        _submitFace = Image(submit, _action, 60f);
        _submit = submit.AddComponent<PushButton>();
        _submit.AddClickListener(dialog.Submit);
        Text(submit, "Caption", Vector2.Zero, new Vector2(340f, 120f), "Submit", 48f, _card, bold: true);
    }

    public ReviewDialog Dialog { get; }

    public bool IsAlive => _canvas.IsAlive;

    public void Sync()
    {
        if (Dialog.Rating == _shownRating)
        {
            return;
        }
        _shownRating = Dialog.Rating;
        for (int i = 0; i < _stars.Length; i++)
        {
            _stars[i].color = i < _shownRating ? _starOn : _starOff;
        }
        _submit.interactable = _shownRating > 0;
        _submitFace.color = _shownRating > 0 ? _action : _waiting;
    }

    /// <summary>The card's question, stars and buttons give way to a thank-you.</summary>
    public void ShowThanks()
    {
        foreach (Transform child in _cardObject.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
        }
        Text(_cardObject, "Thanks", new Vector2(0f, 40f), new Vector2(820f, 120f), "Thank you!", 80f, _ink, bold: true);
        Text(_cardObject, "Thanks Note", new Vector2(0f, -80f), new Vector2(820f, 70f), $"Your rating helps {Dialog.AppName} grow.", 40f, _muted);
    }

    public void Remove() => SceneObject.Destroy(_canvas.SceneObject);

    private static SceneObject Element(string name, SceneObject parent, Action<ScreenRect> place)
    {
        var obj = new SceneObject(name, parent.Transform);
        place(obj.AddComponent<ScreenRect>());
        return obj;
    }

    private static ScreenImage Image(SceneObject obj, Color color, float radius)
    {
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    private static ScreenText Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color, bool bold = false)
    {
        SceneObject obj = Element(name, parent, r => r.Place(new Vector2(0.5f), position, size));
        ScreenText label = obj.AddComponent<ScreenText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.bold = bold;
        label.blocksPointer = false;
        return label;
    }
}
