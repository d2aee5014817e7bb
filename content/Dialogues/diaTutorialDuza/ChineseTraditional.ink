INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: 塔沃的心跳就像他的歌一樣，拍子很隨意。別被它騙了。
HoodieBoy: 這叫律動感，祖德。
Zud: 先來個直的。七拍，在第七拍按下。
-> END

=== Swing
Zud_explaining: 現在拍子開始一瘸一拐了。長、短、長、短。
Zud: 第七拍還是落在老地方。數著它，別去追它。
HoodieBoy: 就像掛在絲上的蜘蛛。看見沒？在搖擺。
-> END

=== Faster
Zud: 現在一小節兩次，速度加倍。規則不變。
HoodieBoy_surprised: ……好吧，這隻蜘蛛更大。
-> END

=== End
HoodieBoy_happy: 你有律動感。別告訴祖德。
Zud: 我聽得見，塔沃。
-> END
