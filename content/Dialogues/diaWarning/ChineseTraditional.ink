INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: 嗶！值班之前還有一件事，醫生。
Dode_surprised: 有些醫生敲按鈕，敲得好像按鈕欠他們錢一樣。
Dode: 用力拍會慢。手抬起來晚，落下去也晚，節拍早就過去了。
-> END

=== Tap
Dode_happy: 改成輕點吧：輕輕一下、快快一下，剛好落在第七拍上。
Dode: 來，隨便輕點一個鍵。我讓你看看我有聽到。
Dode_happy: 手輕，心才穩。去病房吧！
-> END
