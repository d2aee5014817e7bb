INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: 睡不着。我的心又开始那样跳了。
Veduz: 那就跟上它的节拍吧，登诺。我替你看着监护仪。
-> END

=== Interruption1
Boy_surprised: 泽薇薇？等等，你去哪儿？
-> END

=== Interruption1_TwoPlayer
Boy_surprised: 泽薇薇？等等我！
Girl_happy: 比比谁先到屋顶！
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: 还醒着。没有他，病房太安静了。
Veduz: 你今晚心跳很快。跟着它数拍子。
-> END

=== InterruptionHard1
Girl_surprised: 登诺！你应该在床上躺着！
-> END
