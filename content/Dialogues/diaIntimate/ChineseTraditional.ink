INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: 睡不著。我的心又開始那樣跳了。
Veduz: 那就跟上它的節拍吧，登諾。我替你看著監護儀。
-> END

=== Interruption1
Boy_surprised: 澤薇薇？等等，你去哪兒？
-> END

=== Interruption1_TwoPlayer
Boy_surprised: 澤薇薇？等等我！
Girl_happy: 比比誰先到屋頂！
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: 還醒著。沒有他，病房太安靜了。
Veduz: 你今晚心跳很快。跟著它數拍子。
-> END

=== InterruptionHard1
Girl_surprised: 登諾！你應該在床上躺著！
-> END
