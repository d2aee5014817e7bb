INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: 哈尔维克夫妇今晚要出门，他们的心脏也跟着去。
Veduz: 先看他的那一行：像往常一样数到七，在第七拍按下。
~ wait(22)
-> END

=== Tutorial1
Veduz: 现在是她的。“Get，Set”告诉你间隔：她拍手，你在同样的间隔后按下。
~ wait(18)
Veduz: 现在两行一起。先是他的第七拍，再是她的回应。哪个都别放。
~ wait(20)
Veduz_happy: 真好。结婚五十年，他们依然一起守着节拍。去吧。
-> END
