INCLUDE CVFunctions.ink
VAR type = "Passive"

// 루스코의 마지막 경기: 이닝 사이의 대화와, 질 때마다 마디에 따라 하는 말.

=== Before_Roof
Athlete: 코치가 내 무릎은 끝났대. 한 경기만 더 하고, 그다음엔 영영 벤치야.
Samurai: 그럼 첫 경기처럼 뛰자.
Zud: 둘 다 옥상으로. 그의 심장을 박자에 맞춰 줘.
-> END

=== Before_Storm
BrewinBarista: 경기장 위 하늘이 어두워졌어. 루스코, 꼭 이길 필요는 없어.
Athlete: 알아. 끝까지 하고 싶을 뿐이야.
-> END

=== Ending
Athlete_happy: 마지막 아웃. ...안 아팠어. 한 번도.
Samurai: 좋은 경기는 박자에 맞춰 끝나.
BrewinBarista_happy: 커피는 내가 살게. 모두에게.
-> END

=== GameOver_WithDeaths_1
Zud: 미렐은 박자에 맞춰 던져. 늦지 말고 같이 휘둘러.
-> END

=== GameOver_WithDeaths_2
Athlete: 그건 내 심장이 맞았어. 다시, 선생님.
-> END

=== GameOver_WithDeaths_3
Zud: 방망이가 빗나갈 때마다 루스코가 맞아. 컵을 세, 인턴.
-> END

=== GameOver_WithDeaths_Max
Zud: 숨 쉬어. 경기는 우릴 기다려.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: 옥상이 미끄러워. 난 괜찮아. 다시.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: 여름은 오래가지 않아. 이 실수도.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: 옥상 곡은 길어. 음 하나하나 끝까지 버텨.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: 벌써 가을이야. 옥상부터 다시.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: 폭풍이 너무 시끄러워. 천둥 말고 내 컵 소리를 들어.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: 투 아웃. 아직 한 번은 더 휘두를 수 있어.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: 이제 공이 둘씩 와. 신호 둘, 스윙 둘.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: 폭풍은 거의 끝났어. 경기도. 한 번 더.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: 정말 가까웠어. 바가 거의 비었어, 선생님.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: 마지막 이닝엔 힘보다 인내가 필요해.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: 여섯 마디 남았어. 맞힐 때도 놓칠 때도 두 배야.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: 손을 좀 쉬어. 같이 끝내자.
-> END
