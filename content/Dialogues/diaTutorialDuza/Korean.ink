INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: 타보의 심장은 그의 노래처럼 박자가 느슨해요. 속지 마세요.
HoodieBoy: 그걸 그루브라고 해, 주드.
Zud: 먼저 똑바른 거예요. 일곱 박, 일곱 번째에 누르세요.
-> END

=== Swing
Zud_explaining: 이제 박자가 절뚝거려요. 길게, 짧게, 길게, 짧게.
Zud: 그래도 일곱 번째는 늘 오던 자리에 와요. 세세요. 쫓아가지 말고요.
HoodieBoy: 실에 매달린 거미처럼. 봐, 흔들리잖아.
-> END

=== Faster
Zud: 이제 한 마디에 두 번, 두 배 빠르게. 규칙은 같아요.
HoodieBoy_surprised: ...좋아, 저 거미는 더 크네.
-> END

=== End
HoodieBoy_happy: 너 그루브 있다. 주드한테는 비밀.
Zud: 다 들려, 타보.
-> END
