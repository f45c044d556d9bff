using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// Replaces the own profile picture: the player picks a picture (on the desktop from the in-app file
/// browser), frames a square of it in the crop view, sees it at 100 by 100 and confirms the upload.
/// </summary>
public sealed partial class UploadPicturePopup : Popup
{
    public const string PopupName = "UploadPicturePopup";
    public const int IMAGE_SIZE = 100;
    public Vector2 MAX_CROP_IMAGE_SIZE = new(725, 512);

    public float _ratioX = 1, _ratioY = 1;
    public Sprite? _selectedImage;
    /// <summary>The preview; its slot's main picture is the crop the use button uploads.</summary>
    public ProfileImage _image = null!;
    public Image _cropSourceImage = null!, _cropImage = null!;
    public GameObject _cropSourceImageRectTransform = null!, _cropHandleRectTransform = null!;
    public GameObject _chooseOrUsePhotoRoot = null!, _takeOrChoosePhotoPanel = null!, _usePhotoPanel = null!, _choosePhotoPanel = null!;
    public GameObject _fileBrowserPanel = null!, _cropPhotoRootRectTransform = null!;
    public FileBrowser _fileBrowser = null!;
    public Image Backdrop = null!;
    public Text TitleText = null!, TakeDescription = null!, UseDescription = null!, ChooseDescription = null!, UseText = null!, CancelText = null!;
    public List<Text> TakeTexts = new(), ChooseTexts = new();

    public override void Show()
    {
        base.Show();
        Backdrop.Enabled = true;
        _image.material = MaterialMaker.CreateProfileMaterial();
        TitleText.Value = AccountTexts.GetString("POPUPS", "UPICTURE_TITLE");
        TakeDescription.Value = AccountTexts.GetString("POPUPS", "UPICTURE_TAKEDESC");
        UseDescription.Value = AccountTexts.GetString("POPUPS", "UPICTURE_USEDESC");
        ChooseDescription.Value = AccountTexts.GetString("POPUPS", "UPICTURE_CHOOSEDESC");
        UseText.Value = AccountTexts.GetString("POPUPS", "UPICTURE_USE");
        CancelText.Value = AccountTexts.GetString("POPUPS", "UPICTURE_CANCEL");
        foreach (var t in TakeTexts) t.Value = AccountTexts.GetString("POPUPS", "UPICTURE_TAKE");
        foreach (var t in ChooseTexts) t.Value = AccountTexts.GetString("POPUPS", "UPICTURE_CHOOSE");
        _fileBrowser.OnImagePicked -= OnImagePicked;
        _fileBrowser.OnImagePicked += OnImagePicked;
        var photo = ServerManager.Instance.PlayerPhoto;
        if (photo != null) _image.photo.Sprite = photo;
        SetPanels(chooseOrUse: true, use: false, takeOrChoose: true);
        _fileBrowserPanel.SetActive(false);
        _cropPhotoRootRectTransform.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        _fileBrowser.OnImagePicked -= OnImagePicked;
    }

    void SetPanels(bool chooseOrUse, bool use, bool takeOrChoose)
    {
        _chooseOrUsePhotoRoot.SetActive(chooseOrUse);
        _usePhotoPanel.SetActive(use);
        _takeOrChoosePhotoPanel.SetActive(takeOrChoose);
        _choosePhotoPanel.SetActive(false);
    }

    /// <summary>The gallery button: on the desktop the file browser is the gallery.</summary>
    public void GetImageFromGallery()
    {
        _chooseOrUsePhotoRoot.SetActive(false);
        Backdrop.Enabled = false;
        SoundManager.Instance.PlayButtonSound();
        OpenFileBrowser();
    }

    /// <summary>The camera button: the desktop has no camera picker, so it opens the file browser as well.</summary>
    public void GetImageFromCamera()
    {
        SoundManager.Instance.PlayButtonSound();
        Backdrop.Enabled = true;
        _chooseOrUsePhotoRoot.SetActive(false);
        OpenFileBrowser();
    }

    void OpenFileBrowser()
    {
        _fileBrowserPanel.SetActive(true);
        if (string.IsNullOrEmpty(_fileBrowser.path)) _fileBrowser.path = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures && Directory.Exists(pictures) ? pictures : "";
    }

    /// <summary>A picture picked in the file browser.</summary>
    public void OnImagePicked(Sprite texture)
    {
        _fileBrowserPanel.SetActive(false);
        InitCrop(texture);
    }

    /// <summary>The file browser's cancel control: back to the choice panel.</summary>
    public void OnChoiceCancel(string error)
    {
        _fileBrowserPanel.SetActive(false);
        InitCrop(null);
    }

    /// <summary>Prepares the crop view for <paramref name="source"/>; false (back to the choice panel) when there is none.</summary>
    public bool InitCrop(Sprite? source)
    {
        Backdrop.Enabled = true;
        if (source?.Pixels == null)
        {
            _chooseOrUsePhotoRoot.SetActive(true);
            return false;
        }
        _selectedImage = new Sprite(source.Name, source.Width, source.Height, (byte[])source.Pixels.Clone());
        float w = source.Width, h = source.Height;
        float r = w > MAX_CROP_IMAGE_SIZE.X ? MAX_CROP_IMAGE_SIZE.X / w : 1;
        if (r * h > MAX_CROP_IMAGE_SIZE.Y) r = MAX_CROP_IMAGE_SIZE.Y / h;
        _ratioX = _ratioY = r;
        var area = new Vector2(MathF.Floor(r * w), MathF.Floor(r * h));
        _cropSourceImageRectTransform.Rect.Size = area;
        float side = Math.Min(area.X, area.Y);
        _cropHandleRectTransform.Rect.Size = new Vector2(side, side);
        _cropHandleRectTransform.Rect.AnchoredPosition = Vector2.Zero;
        _cropSourceImage.Sprite = _cropImage.Sprite = _selectedImage;
        _cropPhotoRootRectTransform.SetActive(true);
        return true;
    }

    /// <summary>The crop confirm: cuts the framed square and shows it at 100 by 100.</summary>
    public void OnCrop()
    {
        if (_selectedImage == null) return;
        var frame = _cropHandleRectTransform.Rect;
        var area = _cropSourceImageRectTransform.Rect.Size;
        // The frame's centre relative to the area's centre, with y up as in picture coordinates.
        var centre = frame.AnchoredPosition;
        var (x, y, bw, bh) = CropBlock(_selectedImage.Width, _selectedImage.Height, _ratioX, area, frame.Size, new Vector2(centre.X, -centre.Y));
        var block = PictureOps.Crop(_selectedImage, x, y, bw, bh);
        _image.SetProfileImage(PictureOps.Resize(block, IMAGE_SIZE, IMAGE_SIZE));
        _image.GameObject.SetActive(false);
        _image.GameObject.SetActive(true);
        _selectedImage = null;
        _cropPhotoRootRectTransform.SetActive(false);
        SetPanels(chooseOrUse: true, use: true, takeOrChoose: false);
    }

    /// <summary>The pixel block under the frame: left edge x and bottom edge y, cut short at the picture's right and top edges.</summary>
    internal static (int X, int Y, int Width, int Height) CropBlock(int width, int height, float r, Vector2 area, Vector2 frameSize, Vector2 frameCentre)
    {
        int bw = (int)MathF.Floor(frameSize.X / r);
        int x = Math.Max(0, (int)MathF.Floor((area.X / 2 + frameCentre.X - frameSize.X / 2) / r));
        if (x + bw > width) bw = width - x;
        int bh = (int)MathF.Floor(frameSize.Y / r);
        int y = Math.Max(0, (int)MathF.Floor((area.Y / 2 + frameCentre.Y - frameSize.Y / 2) / r));
        if (y + bh > height) bh = height - y;
        return (x, y, Math.Max(1, bw), Math.Max(1, bh));
    }

    /// <summary>The crop cancel: back to the choice panel.</summary>
    public void OnCancel()
    {
        _cropPhotoRootRectTransform.SetActive(false);
        _fileBrowserPanel.SetActive(false);
        SetPanels(chooseOrUse: true, use: false, takeOrChoose: true);
    }

    /// <summary>The choose-again button of the preview.</summary>
    public void SelectAgain_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        _usePhotoPanel.SetActive(false);
        _takeOrChoosePhotoPanel.SetActive(true);
        _choosePhotoPanel.SetActive(false);
    }

    /// <summary>The use button: uploads the 100 by 100 preview and closes.</summary>
    public void UsePicture_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (_image.material.mainTexture is { } crop) ServerManager.Instance.UploadProfilePicture(crop);
        Hide();
    }
}
