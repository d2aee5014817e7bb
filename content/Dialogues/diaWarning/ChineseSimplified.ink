INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: 哔！值班之前还有一件事，医生。
Dode_surprised: 有些医生砸按钮，就像按钮欠了他们钱一样。
Dode: 用力拍会慢。手抬起来晚，落下去也晚，节拍早就过去了。
-> END

=== Tap
Dode_happy: 换成轻点吧：轻轻一下、快快一下，正好落在第七拍上。
Dode: 来，随便轻点一个键。我让你看看我听到了。
Dode_happy: 手轻，心才稳。去病房吧！
-> END
