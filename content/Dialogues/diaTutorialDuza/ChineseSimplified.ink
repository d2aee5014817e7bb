INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: 塔沃的心跳就像他的歌一样，拍子很随意。别被它骗了。
HoodieBoy: 这叫律动感，祖德。
Zud: 先来个直的。七拍，在第七拍按下。
-> END

=== Swing
Zud_explaining: 现在拍子开始一瘸一拐了。长、短、长、短。
Zud: 第七拍还是落在老地方。数着它，别去追它。
HoodieBoy: 就像挂在丝上的蜘蛛。看见没？在摇摆。
-> END

=== Faster
Zud: 现在一小节两次，速度翻倍。规则不变。
HoodieBoy_surprised: ……好吧，这只蜘蛛更大。
-> END

=== End
HoodieBoy_happy: 你有律动感。别告诉祖德。
Zud: 我听得见，塔沃。
-> END
