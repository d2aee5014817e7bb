INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: 眠れない。心臓がまたあれをやってる。
Veduz: なら、そのリズムに合わせて、デンノ。モニターは私が見ておく。
-> END

=== Interruption1
Boy_surprised: ゼヴェヴェ？待って、どこ行くの？
-> END

=== Interruption1_TwoPlayer
Boy_surprised: ゼヴェヴェ？待ってよ！
Girl_happy: 屋上まで競争ね！
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: まだ起きてる。彼がいないと病棟が静かすぎる。
Veduz: 今夜は心臓が速いね。一緒に数えて。
-> END

=== InterruptionHard1
Girl_surprised: デンノ！ベッドにいなきゃだめでしょ！
-> END
